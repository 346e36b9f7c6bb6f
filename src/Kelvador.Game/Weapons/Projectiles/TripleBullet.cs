using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>The triple gun's bullet. Any three in a row take the left, the middle and the right stream.</summary>
public sealed class TripleBullet : Bullet
{
    public const int Streams = 3;

    private static readonly float[] StreamAngles = [-10, 10, 0];
    private static readonly PerRun<int> angleFlag = new();

    protected override Vector2 TakeAim(SceneObject turret)
    {
        angleFlag.Value = (angleFlag.Value + 1) % Streams;
        return turret.Up.Rotated(StreamAngles[angleFlag.Value]);
    }

    protected override void ShowImpact()
    {
        base.ShowImpact();
        Battle.Effects.SpawnBulletHitSparksEffect(Position);
    }
}
