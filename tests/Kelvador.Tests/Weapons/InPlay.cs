using Kelvador.Game.Core;
using Kelvador.Game.Input;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.Weapons;

/// <summary>Short names for what a scenario on the <see cref="FiringRange"/> looks at.</summary>
internal static class InPlay
{
    /// <summary>The boss with the most hit points.</summary>
    public const char Dummy = 'W';

    public static GameplayCommons Level => GameplayCommons.Instance;

    public static PlayersTankController Player => Level.playersTankController;

    public static WeaponsController Arsenal => Level.weaponsController;

    public static TouchesController Touches => Level.touchesController;

    public static Vector2 Cell(float x, float y) =>
        new Vector2(FiringRange.HalfWidth + x, FiringRange.HalfHeight + y) * GlobalCommons.gridSize;

    public static EnemyTankController EnemyAt(int x, int y) =>
        Level.enemiesTracker.AllEnemies.MinBy(enemy => Vector2.Distance(enemy.HullPosition, Cell(x, y)))!;

    public static float DamageOf(EnemyTankController enemy) => enemy.hitPointsMax - enemy.hitPoints;

    public static int Stat(GameStatistics.Stat stat) => GlobalCommons.Instance.globalGameStats.GameStatistics.GetStat(stat);

    /// <summary>Holds a fire key long enough for the turret to come round, and lets go.</summary>
    public static void AimAndRelease(this Driver game, Key key)
    {
        game.HoldFor(0.25, key);
        game.Step();
    }
}
