/*
 * Drives the menus by polling: WaitFor checks a condition, clicks away a pop-up if one is in the
 * way and lets the game run a moment, until the condition holds or patience runs out. Press and
 * Await are built on it, and the methods that start a level chain them from the shop through the
 * level selection.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;

namespace Kelvador.Playtest;

/// <summary>Clicks its way through the menus between levels, closing whatever comes up on the way.</summary>
internal sealed class MenuHand(Driver game)
{
    private const float PatienceSeconds = 30, GlanceSeconds = 0.25f, PageTurnSeconds = 0.75f;

    private static readonly string[] WaysOut = ["StandInCloseButton", "OKButton", "NewUserLevelMenuNotification"];

    /// <summary>Waits until a scene has faded in.</summary>
    public void Await(string scene) => WaitFor(
        $"the scene \"{scene}\"",
        () => Scene.Name == scene && GlobalCommons.Instance.StateFaderController.CurrentState == StateFaderController.State.Idle);

    public void Press(string button)
    {
        WaitFor($"\"{button}\"", () => game.CanClick(button));
        game.Click(button);
    }

    /// <summary>From the shop into a campaign level.</summary>
    public void StartLevel(int level)
    {
        OpenLevelSelection();
        // Pages count from 0 and levels from 1. With 10 levels to a page, level 10 would be on
        // page 0 and level 11 on page 1.
        Press($"PageBtn{(level - 1) / LevelSelectionMenuController.levelsPerScreen}");
        game.Run(PageTurnSeconds);
        Press($"Level{level}");
        AwaitLevel();
    }

    /// <summary>From the shop into the arena.</summary>
    public void StartArena()
    {
        OpenLevelSelection();
        Press("ArenaButton");
        AwaitLevel();
    }

    public void AwaitLevel() =>
        game.RunUntil(() => Scene.Name == Scenes.Gameplay && Battlefield.Level.LevelFullyInitialized, PatienceSeconds, "the level");

    public void WaitFor(string what, Func<bool> isThere)
    {
        // The condition is tested before anything else, so one that already holds costs no game
        // time and closes no pop-up.
        for (var waited = 0f; !isThere(); waited += GlanceSeconds)
        {
            if (waited > PatienceSeconds)
                throw new PlaytestException($"Stuck in the scene \"{Scene.Name}\", waiting for {what}.");
            // One pop-up at most is closed per glance, the first in the array's order that can be
            // clicked.
            if (Array.Find(WaysOut, game.CanClick) is { } wayOut)
                game.Click(wayOut);
            game.Run(GlanceSeconds);
        }
    }

    private void OpenLevelSelection()
    {
        Press("PlayButton");
        Await(Scenes.LevelSelection);
    }
}
