using Kelvador.Desktop.Shell;
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

/// <summary>A fixed, seeded fight that the autopilot plays.</summary>
/// <param name="Name">What the scorecard calls it.</param>
/// <param name="Mode">The kind of level.</param>
/// <param name="FrameBudget">The milliseconds within which 99 of 100 frames must be done.</param>
/// <param name="BytesBudget">What a frame may allocate on average, physics included. Only what is new, such as a blast, should.</param>
/// <param name="Seconds">For how long it is measured, unless it is won sooner.</param>
internal sealed record BenchFight(string Name, GameplayModes Mode, double FrameBudget, int BytesBudget, int Seconds)
{
    public const int Level = 75;

    private const int TopSurvivalTier = 9;

    public static BenchFight Campaign { get; } = new("Campaign level 75", GameplayModes.RegularLevel, 2, 1024, 120);

    public static BenchFight Survival { get; } = new("Survival at its top tier", GameplayModes.SurvivalLevel, 2, 1024, 90);

    public static BenchFight EditorsLimit { get; } =
        new("The editor's limit, 40 x 40 with 50 spawners", GameplayModes.CustomLevel, 4, 2048, 90) { Rows = BenchLevels.Spawners };

    public static BenchFight[] All => [Campaign, Survival, EditorsLimit];

    public static Action<GlobalGameStats> Veteran => Players.After(Level - 1) + Players.FullyUpgraded;

    /// <summary>The grid, for a level that is not one of the game's own.</summary>
    public List<string>? Rows { get; init; }

    public RunOptions Options =>
        Sketch.Loading(Rows, TileMap.TilesType.SummerTiles, new RunOptions { Progress = Veteran, Prepare = _ => Sweeper.Install() });

    /// <summary>Starts the run and plays until the level is built.</summary>
    public Driver Start()
    {
        var game = Driver.StartLevel(Level, Mode, Options);
        Medic.Join();
        return game;
    }

    /// <summary>Plays the fight, and tells of every frame from the moment that it is as heavy as its name says.</summary>
    public void Play(Driver game, Action onFrame)
    {
        var pilot = new Pilot(game, seed: 1);
        var survival = Mode == GameplayModes.SurvivalLevel ? Scene.Find<SurvivalModeController>() : null;
        while (survival?.difficultyTier < TopSurvivalTier && !Pilot.IsDecided)
            pilot.Step();

        var frames = 0;
        game.Stepped += Count;
        while (frames * Clock.FrameSeconds < Seconds && !Pilot.IsDecided)
            pilot.Step();
        game.Stepped -= Count;

        if (Battlefield.Tank.PlayerDead)
            throw new PlaytestException($"{Name}: the tank was destroyed after {frames} measured frames.");

        void Count()
        {
            frames++;
            onFrame();
        }
    }
}
