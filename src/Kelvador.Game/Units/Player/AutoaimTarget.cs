using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>What the auto-aim points at: a tank or turret, a spawner, or nothing.</summary>
public sealed class AutoaimTarget
{
    private EnemyTankController? tankTarget;
    private EnemySpawnerController? spawnerTarget;
    private bool targetChangeFlag;

    public enum TargetType
    {
        Tank = 0,
        Spawner = 1,
        None = 2,
    }

    public TargetType targetType =>
        tankTarget is not null ? TargetType.Tank : spawnerTarget is not null ? TargetType.Spawner : TargetType.None;

    public void SetTarget(EnemyTankController tank) => Set(tank, null);

    public void SetTarget(EnemySpawnerController spawner) => Set(null, spawner);

    public void SetNullTarget() => Set(null, null);

    /// <summary>True once after each change of target.</summary>
    public bool CheckTargetChangeFlag()
    {
        var changed = targetChangeFlag;
        targetChangeFlag = false;
        return changed;
    }

    /// <summary>Where the target is, or the way to it as a fully deflected stick would give it. A destroyed target is dropped.</summary>
    public Vector2? GetNormalizedTargetVectorOrPosition(bool getPosition)
    {
        Vector2? position = targetType switch
        {
            TargetType.Tank => tankTarget.Exists() ? tankTarget.HullPosition : null,
            TargetType.Spawner => spawnerTarget.Exists() ? spawnerTarget.Position : null,
            TargetType.None => null,
            _ => throw new InvalidOperationException($"Cannot get target coords for {targetType}"),
        };

        if (position is { } point)
            return getPosition ? point : (point - Battle.Player.HullPosition).Normalized * GlobalCommons.Instance.AnalogMax;

        SetNullTarget();
        return null;
    }

    private void Set(EnemyTankController? tank, EnemySpawnerController? spawner)
    {
        targetChangeFlag |= tank != tankTarget || spawner != spawnerTarget;
        (tankTarget, spawnerTarget) = (tank, spawner);
    }
}
