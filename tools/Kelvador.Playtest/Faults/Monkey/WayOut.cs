using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Playtest;

/// <summary>Searches for the title screen by clicks alone: in each place it takes the control that it has tried least there.</summary>
internal static class WayOut
{
    private const int MostMoves = 400, FramesPerMove = 24;

    /// <summary>Tried first, which makes most searches short.</summary>
    private static readonly string[] Signs = ["Yes", "Exit", "Menu", "Cancel", "Close", "Back", "Continue", "OK", "Pause"];

    private static bool IsInTutorial => GlobalCommons.Instance.gameplayMode == GlobalCommons.GameplayModes.TutorialLevel
        && GameplayCommons.TryInstance is { LevelFullyInitialized: true } && Places.Popup is null && !Pilot.IsDecided;

    private static IEnumerable<Vector2> Pickups => Scene.FindAll<BonusController>().Select(pickup => pickup.Position);

    /// <summary>Throws if the title screen cannot be reached.</summary>
    public static void Find(Driver game)
    {
        var start = Places.Here;
        var tried = new Dictionary<(string Place, string Control), int>();
        for (var move = 0; move < MostMoves; move++)
        {
            game.Step(FramesPerMove);
            if (IsInTutorial)
                FinishTutorial(game);

            var (place, controls) = (Places.Here, Clickable.All());
            if (place == Scenes.MainMenu && controls.Exists(control => control.Name == "PlayButton"))
                return;
            if (controls.Count == 0)
            {
                // What covers the screen may be waiting for another thread.
                Thread.Sleep(1);
                continue;
            }

            var next = controls.MinBy(control => (tried.GetValueOrDefault((place, control.Name)), Rank(control.Name)))!;
            tried[(place, next.Name)] = tried.GetValueOrDefault((place, next.Name)) + 1;
            game.ClickAt(next.Point);
        }

        var left = string.Join(", ", Clickable.All().Select(control => control.Name).Distinct());
        throw new PlaytestException($"No way out of {Places.Here}, with [{left}].\nThe search began in {start}.{LevelState()}");
    }

    private static string LevelState() => GameplayCommons.TryInstance is { LevelFullyInitialized: true } level
        ? $" The level has {level.enemiesTracker.AllEnemies.Count} enemies and {level.enemiesTracker.AllSpawners.Count} spawners left, "
            + $"the tank at {Skirmish.Player.HullPosition} and pickups at [{string.Join(' ', Pickups)}]."
        : "";

    // The tutorial is left only by playing it. The autopilot needs the keys, so on a touch screen the enemies just die.
    private static void FinishTutorial(Driver game)
    {
        if (GamePlatform.Current.Settings.TouchScreen)
        {
            Skirmish.KillAllEnemies();
            return;
        }

        for (var pilot = new Pilot(game, seed: 1); !Pilot.IsDecided; pilot.Step())
        {
            // The autopilot reads no signs, and the last gate holds until the barrels have been tried.
            if (Skirmish.Level.tutorialController?.CheckDamageAllowed(DestructableObstacleTypes.specialWall) == false)
                Skirmish.Level.enemiesTracker.AllDestObstacles.Find(obstacle => obstacle.IsBarrel())?.Kill();
        }

        game.Release(Enum.GetValues<Key>());
        game.LiftFinger(Gunner.Finger);
    }

    private static uint Rank(string control) => (uint)Array.FindIndex(Signs, control.Contains);
}
