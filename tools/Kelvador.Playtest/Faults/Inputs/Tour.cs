using Kelvador.Game.Core;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

/// <summary>Puts what the game has taken in to use: a bad value does its harm where it is used, not where it is read.</summary>
internal static class Tour
{
    private const int FramesPerScene = 3;

    private static readonly string[] Menus =
        [Scenes.MainMenu, Scenes.Upgrades, Scenes.Achievements, Scenes.LevelSelection, Scenes.Prize, Scenes.Editor];

    public static void Take(Driver game, Random dice)
    {
        foreach (var scene in Menus)
            Visit(game, scene);
        if (dice.Next(4) > 0)
            return;

        var mode = dice.Pick([GameplayModes.RegularLevel, GameplayModes.ArenaLevel, GameplayModes.SurvivalLevel]);
        game.EnterLevel(dice.Next(1, 4), mode, untilBuilt: false);
        Fight(game);
        game.EndLevel(won: false);
        game.Run(1);
    }

    public static void Visit(Driver game, string scene)
    {
        Scene.Load(scene);
        game.Step(FramesPerScene);
    }

    /// <summary>Waits for the level that is loading, and drives and fires for a moment.</summary>
    public static void Fight(Driver game)
    {
        game.Draws = false;
        game.RunUntilLevel();
        game.Draws = true;
        game.HoldFor(0.2, Key.W, Key.L);
        game.Drag(Screen.Size / 4, Screen.Size / 3);
        game.Draws = false;
        Expect.That(float.IsFinite(Skirmish.Player.HullPosition.Length()), "The tank is nowhere.");
    }
}
