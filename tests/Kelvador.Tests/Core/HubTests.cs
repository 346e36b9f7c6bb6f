/*
 * Checks the hub, the one object that holds progress, mode and screen metrics for the whole run.
 * It starts when it is first asked for, so the moment at which a test first touches Hub or
 * Progress is part of the test. Step advances frames, in which scene changes, remote settings and
 * deferred calls take effect. A call to Start closes the run, saves it if its hub had started, and
 * opens the next one on the same data.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GameStatistics;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Tests.Core;

public sealed class HubTests : HubRun
{
    [Fact]
    public void The_first_hub_stays_and_a_later_one_removes_itself()
    {
        Runtime.Current.Content.AddScene("WithAHub", () => new SceneObject("Newcomer").Add<GlobalCommons>());
        var first = Hub;
        // Marks the first hub's progress, so that a newcomer replacing it, or resetting what it
        // holds, would show.
        Progress.Money = 5;

        Scene.Load("WithAHub");
        Step();

        Assert.Same(first, Assert.Single(Scene.FindAll<GlobalCommons>()));
        Assert.Null(Scene.TryFind("Newcomer"));
        Assert.Equal(5, Progress.Money);
    }

    [Fact]
    public void The_metrics_fit_the_screen_whatever_the_camera_is_doing()
    {
        new SceneObject("Camera").Add(new Camera { Size = 9 });
        Progress.ControlsSensitivityCoefficient = 0.5f;

        // The camera's size of 9 moves only the dynamic borders, 9 high and 16 wide; this fixed
        // border stays at 7.
        Assert.Equal(7f, Hub.verticalCameraBorderWithCompensation);
        Assert.Equal((9f, 16f), (Hub.DynamicVerticalCameraBorder, Hub.DynamicHorizontalCameraBorder));
        Assert.Equal(18.04f, Hub.horizontalEnemyDisableTreshhold, 0.01f);
        Assert.Equal((20f, 10f), (Hub.AnalogMax, Hub.analogDeadzone));
        Assert.True(Progress is { StaticMovementPadPositionX: 240, StaticShootingPadPositionX: 1040, StaticShootingPadPositionY: 240 });
    }

    [Fact]
    public void The_menu_shows_every_scenery_in_turn_and_none_twice_running()
    {
        var sceneries = Enumerable.Range(0, 60).Select(_ => Hub.GetTilesTypeForMenu()).ToArray();

        Assert.Equal(TileMap.TilesType.SummerTiles, sceneries[0]);
        // The order repeats after 30 calls. Each block of three holds no scenery twice, and the
        // pairs checked below also cross the borders between blocks, which the block check cannot
        // see.
        Assert.Equal(sceneries[..30], sceneries[30..]);
        Assert.All(sceneries.Chunk(3), block => Assert.Distinct(block));
        Assert.All(sceneries[..29].Zip(sceneries[1..]), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void Remote_tuning_arrives_but_leaves_a_chosen_sensitivity_alone()
    {
        Start(Tuned(""" "DEFAULT_CONTROLS_SENSITIVITY_COEFFICIENT": 80, "STATIC_CONTROLS_AS_DEFAULT": true """));
        // The first use of Hub starts it, still with its own default; the tuned values are there
        // only after a step. The 80 is a percentage and becomes 0.8.
        Assert.False(Hub.UseStaticControlsAsDefault);
        Step();
        Assert.Equal((0.8f, true), (Progress.ControlsSensitivityCoefficient, Hub.UseStaticControlsAsDefault));

        // Closing the first run saved 0.8, so the 50 offered now must not replace it, while the
        // filter time, tuned here for the first time, does arrive.
        Start(Tuned(""" "DEFAULT_CONTROLS_SENSITIVITY_COEFFICIENT": 50, "ANALOG_CONTROLS_FILTER_MILLISECONDS": 30 """));
        // Starts the hub before the step, so that it is there when the settings arrive.
        _ = Hub;
        Step();
        Assert.Equal((0.8f, 30), (Progress.ControlsSensitivityCoefficient, Hub.AnalogControlsFilterMilliseconds));

        static GameSettings Tuned(string values) => GameSettings.Parse($$"""{ "remoteSettings": { {{values}} } }""");
    }

    [Fact]
    public void Deferred_actions_wait_for_the_end_of_the_frame_and_ignore_a_pause()
    {
        List<string> calls = [];
        // Must come before anything that touches Hub: with no hub to wait on, the action runs at
        // once.
        ProcessWithCoroutine(() => calls.Add("no hub"));
        Assert.Equal(["no hub"], calls);

        Clock.Scale = 0;
        Extensions.DelayedCallWithCoroutine(1, () => calls.Add("delayed"));
        // Both tweens have no duration and end in the same frame. This one is created first, yet
        // its callback comes after the plain one, because it waits for the end of the frame.
        Hub.Owner.TweenScale(2, 0).Unscaled().OnCompleteWithCoroutine(() => calls.Add("deferred"));
        new SceneObject("Other").TweenScale(2, 0).Unscaled().OnComplete(() => calls.Add("tween"));
        Step(58);
        Assert.Equal(["no hub", "tween", "deferred"], calls);

        // The delay of 1 is not over after 58 steps but is after 61, although the clock's scale is
        // 0.
        Step(3);
        Assert.Equal("delayed", calls[^1]);
    }

    [Theory]
    [InlineData(GameplayModes.RegularLevel, 50, 80)]
    [InlineData(GameplayModes.TutorialLevel, 50, 80)]
    [InlineData(GameplayModes.EditorLevel, 0, 0)]
    [InlineData(GameplayModes.CustomLevel, 0, 0)]
    public void The_wallet_is_unchecked_and_counted_only_in_the_games_own_levels(GameplayModes mode, int collected, int spent)
    {
        Hub.gameplayMode = mode;

        Progress.IncreaseMoney(50);
        Progress.DecreaseMoney(80);

        // 0 + 50 - 80 leaves -30 in each mode, since spending does not check the balance. Only the
        // two totals depend on the mode.
        Assert.Equal(-30, Progress.Money);
        Assert.Equal(collected, Progress.GameStatistics.GetStat(Stat.TotalMoneyCollected));
        Assert.Equal(spent, Progress.GameStatistics.GetStat(Stat.TotalMoneySpent));
    }

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(5, true, true, false)]
    [InlineData(10, true, true, true)]
    public void The_campaign_opens_the_other_modes(int completed, bool prize, bool survival, bool arena)
    {
        Progress.LevelsCompleted = completed;

        Assert.Equal((prize, survival, arena), (Progress.IsPrizeUnlocked, Progress.IsSurvivalUnlocked, Progress.IsArenaUnlocked));
    }

    [Fact]
    public void Test_play_lends_top_upgrades_that_neither_a_save_nor_the_next_scene_sees()
    {
        var content = new ContentLibrary();
        // The scene itself raises the upgrades, as a test play does, so the loan happens during
        // the load and not before it.
        content.AddScene(Scenes.Gameplay, () => Progress.MaximizeProgressValues());
        content.AddScene(Scenes.Editor, () => { });
        Start(content: content);
        (Hub.gameplayMode, Progress.TankSpeedLevel) = (GameplayModes.EditorLevel, 2);

        Scene.Load(Scenes.Gameplay);
        Step();
        // Taken while the top levels are in force, yet it must hold the player's own speed level 2
        // and single weapon.
        var save = Hub.GetSavegameData();
        Assert.Equal((10, 15, 15), (Progress.TankSpeedLevel, Progress.TankArmorLevel, Progress.AvailableWeaponsCount));
        Assert.Equal(
            ("2", "0", "1,0,0,0,0,0,0,0,0,0,0,0,0,0,0"),
            (save.TextOf("tankSpeedLevel"), save.TextOf("tankArmorLevel"), save.TextOf("weaponsLevels")));

        Scene.Load(Scenes.Editor);
        Step();
        Assert.Equal((2, 0, 1), (Progress.TankSpeedLevel, Progress.TankArmorLevel, Progress.AvailableWeaponsCount));
    }

    [Fact]
    public void A_start_up_that_fails_ends_the_run_once_with_its_reason_and_saves_nothing()
    {
        GamePlatform.Current = new GamePlatform(GameSettings.Default) { RemoteSettings = new MissingRemoteSettings() };

        // The title's components ask for the hub first, and lean on it right after.
        Scene.Load(Scenes.MainMenu);
        // Ten steps give a failing start time to be tried again; a second attempt would leave more
        // than one error.
        Step(10);

        Assert.True(Runtime.Current.QuitRequested);
        Assert.Equal("the game's start-up failed: PlatformNotSupportedException: There are no remote settings here.", Runtime.Current.StartFailure);
        Assert.Contains("PlatformNotSupportedException", Assert.Single(Errors));
        Errors.Clear();
        // Closing a run is when it would be saved, so the missing file can only be checked after
        // this.
        Start();
        Assert.Null(Data.TryRead("kbrw.dat"));
    }

    [Fact]
    public void Player_ids_have_their_form_and_differ()
    {
        var ids = Enumerable.Range(0, 200).Select(_ => PlayerIDGenerator.GenerateID()).ToList();

        // A D and nine more characters, digits or capitals, with the letter O left out.
        Assert.All(ids, id => Assert.Matches("^D[A-NP-Z0-9]{9}$", id));
        Assert.Distinct(ids);
    }

    private sealed class MissingRemoteSettings : IRemoteSettings
    {
        public event Action? Updated
        {
            // The start-up fails at the moment something subscribes, before any setting is asked
            // for.
            add => throw new PlatformNotSupportedException("There are no remote settings here.");
            remove { }
        }

        public void Fetch() { }

        public int GetInt(string key, int defaultValue) => defaultValue;

        public float GetFloat(string key, float defaultValue) => defaultValue;

        public bool GetBool(string key, bool defaultValue) => defaultValue;

        public string GetString(string key, string defaultValue) => defaultValue;
    }
}
