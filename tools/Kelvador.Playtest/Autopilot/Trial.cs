using Kelvador.Game.Core;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

/// <summary>One level played by the autopilot with a given tank, outside any career.</summary>
/// <param name="Level">The level's number. Arena and survival are played as by someone who has got that far.</param>
public sealed record Trial(int Level, GameplayModes Mode = GameplayModes.RegularLevel, int Seed = 1)
{
    /// <summary>The tank's upgrades; by default <see cref="Loadout.UsualAt"/> the level.</summary>
    public Action<GlobalGameStats>? Upgrades { get; init; }

    /// <summary>The adaptive difficulty's indicator: each point adds a twentieth to the damage that the tank takes.</summary>
    public int Difficulty { get; init; }

    public Driver Start()
    {
        var player = Mode == GameplayModes.TutorialLevel
            ? Upgrades
            : Players.After(Level - 1) + (Upgrades ?? Loadout.UsualAt(Level)) + (record => record.ProgressIndicator = Difficulty);
        var game = Driver.StartLevel(Level, Mode, new RunOptions { Seed = Seed, Progress = player });
        game.Draws = false;
        return game;
    }

    public (Outcome Outcome, string Loadout) Play()
    {
        using var game = Start();
        return (Mode == GameplayModes.TutorialLevel ? PlayTutorial(game) : new Pilot(game, Seed).Play(), Loadout.Of(game.Progress));
    }

    internal static Outcome PlayTutorial(Driver game)
    {
        new TutorialWalk(game).Play();
        return Outcome.OfLevel(Clock.SinceSceneLoad);
    }
}
