using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

/// <summary>An empty walled room with the player in its middle, in which to try out weapons and controls.</summary>
public sealed record FiringRange
{
    /// <summary>Cells from the player to the side walls.</summary>
    public const int HalfWidth = 9;

    /// <summary>Cells from the player to the top and bottom walls.</summary>
    public const int HalfHeight = 6;

    private const char Sentry = 'u';

    public WeaponTypes Weapon { get; init; } = WeaponTypes.machinegun;

    /// <summary>Cells of the level format, counted from the player's.</summary>
    public (int X, int Y, char Cell)[] Things { get; init; } = [];

    /// <summary>Whether the enemies face the player and fight; otherwise they only stand there and take damage.</summary>
    public bool LiveEnemies { get; init; }

    public TileMap.TilesType Scenery { get; init; } = TileMap.TilesType.SummerTiles;

    /// <summary>Its progress is applied to a player who has the best armour and every weapon at level 1.</summary>
    public RunOptions Options { get; init; } = new();

    /// <summary>Plays the intro. The weapons hold what they do in a shared level, and statistics count as in the campaign.</summary>
    public Driver Open()
    {
        var options = Sketch.Loading(BuildGrid(), Scenery, Options with { Progress = Equip + Options.Progress });
        var game = Driver.StartLevel(1, GameplayModes.CustomLevel, options);
        GlobalCommons.Instance.gameplayMode = GameplayModes.RegularLevel;
        var level = GameplayCommons.Instance;
        game.Step();
        if (LiveEnemies)
        {
            foreach (var enemy in level.enemiesTracker.AllEnemies)
                enemy.TankTurret.Rotation = (level.playersTankController.HullPosition - enemy.HullPosition).Heading;
            return game;
        }

        foreach (var enemy in level.enemiesTracker.AllEnemies)
            enemy.Enabled = false;
        game.RunUntil(() => level.gameplayUIController.WeaponsSelectEnabled || game.Progress.AvailableWeaponsCount == 1);
        return game;
    }

    private void Equip(GlobalGameStats record)
    {
        Players.After(0)(record);
        Array.Fill(record.WeaponsLevels, 1);
        record.TankArmorLevel = PlayerBalance.armorUpgradeValues.Length - 1;
        GlobalCommons.Instance.LastSelectedWeapon = Weapon;
    }

    private List<string> BuildGrid()
    {
        // Beyond the right wall a turret is walled in, so that the level is never won.
        const int width = 2 * HalfWidth + 9, height = 2 * HalfHeight + 1;
        var cells = new char[height][];
        for (var y = 0; y < height; y++)
        {
            cells[y] = new string(LevelCells.SolidWall, width).ToCharArray();
            if (y is > 0 and < height - 1)
                Array.Fill(cells[y], LevelCells.Floor, 1, 2 * HalfWidth - 1);
        }

        cells[1][width - 2] = Sentry;
        cells[HalfHeight][HalfWidth] = LevelCells.Start;
        foreach (var (x, y, cell) in Things)
            cells[HalfHeight + y][HalfWidth + x] = cell;
        return [.. cells.Select(row => new string(row))];
    }
}
