/*
 * Starts the game with options drawn from the seed and alternates random bouts with searches for
 * the title screen until a budget of frames is spent. After each search it checks that the title
 * screen shows no leftovers of play, then stages a new starting point for the next bout. One
 * random source feeds the options, the monkey, the favours and the server's troubles, so an added
 * or dropped draw changes what follows for the same seed. Frames and places go into the coverage
 * object, which outlives the run.
 */
using Kelvador.Content.Services;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Platform;
using Kelvador.Game.World;
using Kelvador.Sharing;

namespace Kelvador.Playtest;

/// <summary>
/// One run of the game with a monkey at it, in bouts that each end with a search for the way out. The seed chooses the player and the
/// settings. A monkey wins no level and waits for no prize, so now and then that is done for it.
/// </summary>
internal sealed class Outing(int seed, Coverage coverage)
{
    private const int ShortestBout = 60, LongestBout = 3000, MovesPerFavour = 25;

    private static readonly string[] Duel = ["999999999", "9400050X9", "901000009", "999999999"];

    /// <summary>
    /// Indexed by the seed modulo the seven entries, so seed 9 takes the third. Added delegates run
    /// in order on the same record, so the later ones can change what Players.After has set.
    /// </summary>
    private static readonly Action<GlobalGameStats>?[] Saves =
    [
        null,
        record => record.TutorialCompleted = true,
        Players.After(4, 900) + (record => record.PrizeTutorialShown = record.ArmorUpgradeTutorialShown = false),
        Players.After(11, 20_000) + (record => record.ArenaUnlockedMessagePending = record.SurvivalUnlockedMessagePending = false),
        Players.After(40, 1_000_000),
        Players.After(74, 5000) + Players.FullyUpgraded,
        Players.After(75) + Players.FullyUpgraded,
    ];

    /// <summary>Scenes to which nothing leads: the publisher kit's, and the passage for a forced ad.</summary>
    private static readonly string[] SideScenes =
    [
        PublisherKitScenes.MoreGames, PublisherKitScenes.AdWrapperPanel, PublisherKitScenes.ReviewPanel,
        PublisherKitScenes.SharePanel, PublisherKitScenes.LegacyLoader, "PlayAdScene",
    ];

    private readonly Random dice = new(seed);

    /// <summary>A folder to play on, with its save, cloud copy and shared levels, in place of made-up ones.</summary>
    public string? DataFolder { get; init; }

    public void Play(int frames)
    {
        using var game = Driver.Start(null, ChooseOptions());
        var monkey = new Monkey(game, dice);
        // The budget counts from what earlier runs left in the coverage. A bout is not cut short,
        // so the last one may run past the end.
        for (var end = coverage.Frames + frames; coverage.Frames < end;)
        {
            // The upper bound is itself drawn, which favours short bouts: they average near 800
            // frames, where a single draw would average about 1500.
            Bout(game, monkey, dice.Next(ShortestBout, dice.Next(ShortestBout, LongestBout)));
            coverage.NoteSearch();
            WayOut.Find(game);
            CheckAtTitle(game);
            StageNextBout(game);
        }

        // Comes last because no search for a way out follows it. These scenes get 240 frames.
        Scene.Load(dice.Pick(SideScenes));
        Bout(game, monkey, 4 * ShortestBout);
    }

    private static void CheckAtTitle(Driver game)
    {
        // Find returns only at the main menu, so a scale or physics step that differs here was
        // left behind by a level or a pause.
        if (Clock.Scale != 1 || Math.Abs(Clock.PhysicsStep - Clock.FrameSeconds) > 1e-6)
            throw new PlaytestException($"The title screen has a time scale of {Clock.Scale} and a physics step of {Clock.PhysicsStep}.");
        if (game.Progress.Money < 0)
            throw new PlaytestException($"The wallet holds {game.Progress.Money} coins.");
    }

    private RunOptions ChooseOptions()
    {
        var settings = new GameSettings { Ads = dice.Pick(Enum.GetValues<AdFill>()), TouchScreen = dice.Next(3) == 0 };
        var (staticSticks, hoursOpen, cloud) = (dice.Next(2) == 0, dice.Pick([0, 0, 31]), new InstantCloud());
        return new RunOptions
        {
            Seed = seed,
            Settings = settings,
            DataFolder = DataFolder,
            Progress = DataFolder is null ? Saves[seed % Saves.Length] + (record => record.UseStaticControls = staticSticks) : null,
            Prepare = _ =>
            {
                // One run in three starts with the clock 31 hours on; the others skip nothing.
                Clock.Skip(TimeSpan.FromHours(hoursOpen).TotalSeconds);
                if (DataFolder is null)
                    GamePlatform.Current = new GamePlatform(settings) { Levels = UnreliableServer(), GameServices = cloud };
            },
        };
    }

    /// <summary>
    /// One request in four meets trouble, evenly split between Down and Never. For a level or an
    /// upload, null from Trouble falls through to a proper record. The mask keeps level numbers
    /// within 0 to 255, so id 300 gets level 44.
    /// </summary>
    private ScriptedExchange UnreliableServer()
    {
        return new ScriptedExchange
        {
            List = _ => Trouble(),
            Level = id => Trouble() ?? ScriptedExchange.Record(ScriptedExchange.LevelOf(id & 0xff)),
            Upload = () => Trouble() ?? ScriptedExchange.Record(new UploadResponse(7)),
        };

        Task<ExchangeReply>? Trouble() => dice.Next(4) == 0 ? dice.Pick([ScriptedExchange.Down, ScriptedExchange.Never]) : null;
    }

    private void Bout(Driver game, Monkey monkey, int frames)
    {
        var start = Clock.Frame;
        // Counts game frames rather than moves, since a drag or a favour can play many. Each move
        // plays at least one, so the loop ends.
        while (Clock.Frame < start + frames)
        {
            monkey.Move();
            coverage.NoteVisit();
            if (dice.Next(MovesPerFavour) == 0)
                DoAFavour(game);
        }

        // The search that follows works by clicks alone, and keys or fingers still held would
        // interfere with it.
        monkey.LetGo();
        coverage.Frames += Clock.Frame - start;
    }

    /// <summary>
    /// The order of the tests matters: Skirmish is touched only once a level is fully built.
    /// Outside one, the calendar jumps, sometimes backwards. Inside one, the player dies in 1 case
    /// of 8, all enemies die in 7 of 16, and nothing happens in the rest.
    /// </summary>
    private void DoAFavour(Driver game)
    {
        if (Scene.Name == Scenes.RewardedAd)
            game.Run(Rewards.VideoSeconds);
        else if (GameplayCommons.TryInstance is not { LevelFullyInitialized: true })
            game.Calendar += TimeSpan.FromMinutes(dice.Pick([5, 5, 90, 2000, -90]));
        else if (dice.Next(8) == 0)
            Skirmish.Player.Kill();
        else if (dice.Next(2) == 0)
            Skirmish.KillAllEnemies();
    }

    /// <summary>Leaves the title screen for somewhere that a monkey is slow to find, or stays.</summary>
    private void StageNextBout(Driver game)
    {
        var hub = GlobalCommons.Instance;
        var fader = hub.StateFaderController;
        // Rolls 10 and 11 match no case and stay at the title, as do 4 to 9 while the tutorial is
        // unfinished.
        switch (dice.Next(12))
        {
            case 0:
                game.Restart();
                break;
            case 1 when dice.Next(2) == 0:
                // Nothing in the game opens this popup or the next.
                Prefabs.FeedbackMenu.Instantiate(fader.CurrentCanvas);
                break;
            case 1:
                Tour.Visit(game, Scenes.LevelSelection);
                Prefabs.NewUserLevelMenuNotification.Instantiate(fader.CurrentCanvas);
                break;
            case 2 or 3:
                // The spread hands over a new collection, so that edits to it do not reach Duel.
                LevelEditorController.LevelToWorkWith = [.. Duel];
                fader.ChangeSceneTo(Scenes.Editor);
                break;
            case 4 or 5 or 6 when game.Progress.TutorialCompleted:
                // The minimum keeps a player who has finished the last level on that level instead
                // of asking for one beyond it.
                game.EnterLevel(Math.Min(game.Progress.LevelsCompleted + 1, hub.levelsContainer.LevelsCount), untilBuilt: false);
                break;
            case 7 or 8 or 9 when game.Progress.TutorialCompleted:
                fader.ChangeSceneTo(dice.Pick([Scenes.LevelSelection, Scenes.UserLevels]));
                break;
        }
    }
}
