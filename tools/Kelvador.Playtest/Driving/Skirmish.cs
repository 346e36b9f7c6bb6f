using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Units.EnemyTankController;

namespace Kelvador.Playtest;

/// <summary>Stages a fight on a small map of one's own, under the rules of a real mode.</summary>
public static class Skirmish
{
    private static readonly Vector2 Offstage = new(-200, -200);

    public static GameplayCommons Level => GameplayCommons.Instance;

    public static PlayersTankController Player => Level.playersTankController;

    public static LevelStateController State => Level.levelStateController;

    /// <summary>The enemies on the map.</summary>
    public static List<EnemyTankController> Enemies => Level.enemiesTracker.AllEnemies.FindAll(enemy => enemy.Position != Offstage);

    /// <summary>
    /// Plays a map through its intro and lifts its fog. The rows are given from the top, with a dot for floor, and get a wall
    /// around them. Unless the level is <paramref name="winnable"/>, a turret far off the map keeps it from ending.
    /// </summary>
    public static Driver Start(
        string[] rows, int level = 1, GameplayModes mode = GameplayModes.RegularLevel, bool winnable = false, RunOptions? options = null)
    {
        var wall = new string(LevelCells.SolidWall, rows[0].Length + 2);
        var inside = rows.Reverse().Select(row => LevelCells.SolidWall + row.Replace('.', LevelCells.Floor) + LevelCells.SolidWall);
        options = Sketch.Loading([wall, .. inside, wall], TileMap.TilesType.SummerTiles, options);
        var game = Driver.StartLevel(level, GameplayModes.CustomLevel, options, untilBuilt: false);
        game.RunUntil(() => Level.playersTankController is { PlayerActive: true });
        GlobalCommons.Instance.gameplayMode = mode;
        if (!winnable)
            Spawn(Offstage, WeaponTypes.machinegun, EnemyTypes.turret);
        game.RunUntil(() => Level.LevelFullyInitialized);
        Level.visibilityController.RevealAllImmediate();
        return game;
    }

    /// <summary>An open field with the player in its middle.</summary>
    public static string[] Field(int width, int height) =>
    [
        .. Enumerable.Range(0, height).Select(y =>
            string.Concat(Enumerable.Range(0, width).Select(x => (x, y) == (width / 2, height / 2) ? LevelCells.Start : '.'))),
    ];

    /// <summary>The middle of a cell, counted from the bottom left of the rows that were given.</summary>
    public static Vector2 Cell(float column, float row) => new Vector2(column + 1, row + 1) * gridSize;

    /// <summary>A point at an offset from the player's tank.</summary>
    public static Vector2 Beside(float x, float y) => Player.HullPosition + new Vector2(x, y);

    /// <summary>Brings in an enemy, which has its body from the next frame on.</summary>
    public static EnemyTankController Spawn(Vector2 position, WeaponTypes weapon, EnemyTypes type = EnemyTypes.tank, bool isBoss = false) =>
        EnemyTankController.Create(position, weapon, type, isBoss);

    public static BonusController Drop(BonusController.BonusType type, Vector2 position) =>
        BonusKinds.Of(type).Template!.Instantiate(position).Get<BonusController>();

    /// <summary>Plays while holding an enemy's gun on the player, so that it does not matter where it would have looked.</summary>
    public static void Stare(this Driver game, EnemyTankController enemy, int frames = 12)
    {
        for (var frame = 0; frame < frames && enemy.Exists(); frame++)
        {
            game.Step();
            enemy.TankTurret.Rotation = (Player.HullPosition - enemy.HullPosition).Heading;
        }
    }

    public static void KillAllEnemies()
    {
        Level.enemiesTracker.AllSpawners.ToList().ForEach(spawner => spawner.Kill());
        Level.enemiesTracker.AllEnemies.ToList().ForEach(enemy => enemy.Kill());
    }

    public static void Kill(this IDamageable target) => target.ApplyDamage(1e6f, DamageTypes.bulletDamage);
}
