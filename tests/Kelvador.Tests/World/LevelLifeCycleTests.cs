/*
 * Follows a level from its opening zoom to its results: clearing, timed pickups, pausing, sound,
 * money and camera. Most tests play QuietLevel and drive LevelStateController or the pause
 * directly, then let the game run and read the state. Several of them check Clock.Scale, which the
 * pause and the weapon selector hold at 0 and which climbs back gradually.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;
using Kelvador.Playtest;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.World;

public sealed class LevelLifeCycleTests
{
    /// <summary>
    /// A solid wall parts the tank from the enemy, so no fight disturbs the timing and the level is
    /// not cleared by itself.
    /// </summary>
    private const string QuietLevel = """
        9999999
        94009u9
        9999999
        """;

    private static LevelStateController State => Level.levelStateController;

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_cleared_level_pops_its_crates_and_leads_to_the_results_however_long_the_game_has_run(int hours)
    {
        using var game = Driver.StartLevel(3);
        // At 30 hours, or 108,000 s, a single-precision number moves in steps of 1/128 s, so
        // timers that lean on one would go wrong here.
        Clock.Skip(hours * 3600);
        Assert.NotEqual(0, Level.enemiesTracker.GetDestObstacleTypeCount(DestructableObstacleTypes.bonusCrate));
        // The condition does the killing too, on each check, because spawners may have brought in
        // new tanks since the last one. ToList copies the lists, as a kill changes the tracker's
        // own.
        game.RunUntil(() =>
        {
            Level.enemiesTracker.AllSpawners.ToList().ForEach(spawner => spawner.ApplyDamage(1000, DamageTypes.bulletDamage));
            Level.enemiesTracker.AllEnemies.ToList().ForEach(enemy => enemy.ApplyDamage(1000, DamageTypes.bulletDamage));
            return State.LevelCompletionPending;
        });

        // Once completion is pending, a pause is refused.
        Level.TogglePause();
        Assert.False(Level.GamePaused);
        game.RunUntil(() => State.GameplayStopped, 30);

        Assert.False(Level.enemiesTracker.AreMoneyBonusesPresent());
        // The crates that are left must be just those that the rows hold as prize crates; the
        // other ones have popped.
        Assert.Equal(
            Level.currentLevel.Sum(row => row.Count(LevelCells.PrizeCrate)),
            Level.enemiesTracker.GetDestObstacleTypeCount(DestructableObstacleTypes.bonusCrate));
        game.Run(1);
        Assert.Equal(1, game.Progress.GameStatistics.GetStat(GameStatistics.Stat.LevelsCompleted));
        // Crates that pop at the end of the level do not count as the player's.
        Assert.Equal(0, game.Progress.GameStatistics.GetStat(GameStatistics.Stat.BonusCratesPopped));
    }

    [Fact]
    public void Timed_pickups_run_out_and_a_second_one_starts_the_time_again()
    {
        using var game = Sketch.Play(QuietLevel);
        State.FreezeEnemies();
        State.ProcessInvisibilityPickup();
        State.ProcessDoubleDamagePickup();
        game.Run(2.5);
        // Half of the time is left after 2.5 s, so this bonus lasts 5 s.
        Assert.Equal(0.5f, State.GetCurrentActiveBonusPercentage(), 0.01f);
        State.ProcessDoubleDamagePickup();

        game.Run(3);
        // This is 5.5 s after the first pickups. Double damage would be over without the second
        // pickup at 2.5 s, which carries it to 7.5 s.
        Assert.Equal((false, true, true), (State.IsFreezeActive, State.IsInvisibilityActive, State.IsDoubleDamageActive));
        game.Run(2.1);
        // At 7.6 s. Had the second pickup added its time instead of starting it again, double
        // damage would still run.
        Assert.False(State.IsAnyActiveBonusActive);
    }

    [Fact]
    public void Losing_the_focus_stops_time_at_once_and_resuming_brings_it_back_in_half_a_second()
    {
        using var game = Sketch.Play(QuietLevel);
        game.SetFocus(false);
        Assert.Equal((true, 0), (Level.GamePaused, Clock.Scale));

        game.SetFocus(true);
        // Getting the focus back does not resume the game; the player has to do it.
        Level.TogglePause();
        // Fifteen steps are a quarter of a second, half of the way back. The 16 that follow make
        // 31, one more than the climb needs.
        game.Step(15);
        Assert.Equal(0.5f, Clock.Scale, 0.01f);
        game.Step(16);
        Assert.Equal(1, Clock.Scale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Time_stands_until_both_the_pause_and_the_weapon_selector_let_go(bool selectorFirst)
    {
        using var game = Sketch.Play(QuietLevel);
        Level.SetWeaponSelectorOpen(true);
        Level.TogglePause();
        // TogglePause both pauses and resumes, so the second call is the one that lets go.
        Action closeSelector = () => Level.SetWeaponSelectorOpen(false), resume = Level.TogglePause;

        (selectorFirst ? closeSelector : resume)();
        // Twice as long as the climb takes, so time would be running again if one release were
        // enough.
        game.Run(1);
        Assert.Equal(0, Clock.Scale);
        (selectorFirst ? resume : closeSelector)();
        game.Run(1);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void Leaving_a_paused_level_does_not_leave_time_slow()
    {
        using var game = Sketch.Play(QuietLevel);
        Level.TogglePause();
        game.Step();
        Scene.Load(Scenes.Loading);
        game.Step();

        // The scale belongs to the clock, not to the scene, so it would stay at 0 in the next one.
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void A_pause_in_mid_fade_does_not_hold_up_the_change_of_scene()
    {
        using var game = Sketch.Play(QuietLevel);
        GlobalCommons.Instance.StateFaderController.ChangeSceneTo(Scenes.MainMenu);
        game.Step(3);
        // Losing the focus sets the time scale to 0, so the fade must go on without scaled time.
        game.SetFocus(false);
        Assert.True(Level.GamePaused);

        game.RunUntilScene(Scenes.MainMenu, timeoutSeconds: 1);
    }

    [Fact]
    public void The_engine_falls_silent_in_a_pause_and_for_good_when_the_tank_dies()
    {
        using var game = Sketch.Play(QuietLevel);
        var engine = game.Audio.Played.First(sound => sound.Clip == Sounds.Instance.engineIdleLoop).Source;

        Assert.False(PlaysAfter(Level.TogglePause));
        Assert.True(PlaysAfter(Level.TogglePause));
        Assert.False(PlaysAfter(Level.playersTankController.Kill));

        // The calls build on each other: pause, resume, then death. The wait of 0.6 s covers the
        // half second in which time comes back.
        bool PlaysAfter(Action change)
        {
            change();
            game.Run(0.6);
            return engine.IsPlaying;
        }
    }

    [Theory]
    [InlineData(GlobalCommons.GameplayModes.RegularLevel, 25)]
    [InlineData(GlobalCommons.GameplayModes.CustomLevel, 0)]
    public void Coins_reach_the_wallet_at_once_and_count_for_the_level_too(GlobalCommons.GameplayModes mode, int counted)
    {
        using var game = Skirmish.Start(["4.."], mode: mode);
        var level = State.currentGameStats;

        level.PickupMoney(20, showUIText: false);
        // The two calls differ in showUIText to show that the sum, 20 + 5, does not depend on it.
        level.PickupMoney(5, showUIText: true);

        Assert.Equal((25, 25), (level.MoneyCollected, game.Progress.Money));
        Assert.All(
            [level.GameStatistics, game.Progress.GameStatistics],
            statistics => Assert.Equal(counted, statistics.GetStat(GameStatistics.Stat.TotalMoneyCollected)));
    }

    [Fact]
    public void The_camera_zooms_in_rests_below_the_tank_and_comes_out_of_a_shake_upright()
    {
        using var game = Sketch.Play(QuietLevel, untilBuilt: false);
        var camera = Camera.Main;
        Assert.Equal(10.5f, camera.Size, 0.1f);
        game.Run(3);
        Assert.Equal(0.955f, Level.playersTankController.TankBase.Position.Y - camera.Position.Y, 0.01f);

        Level.cameraController.ShakeCamera(CameraController.SHAKE_HARD);
        game.Step();
        Assert.NotEqual(0, camera.Owner.Rotation);
        game.Run(0.25);
        // Compared without a tolerance: the end of a shake must set the angle to exactly 0, not
        // just let it fade. By now the size has gone from 10.5 to 7.
        Assert.Equal((0, 7), (camera.Owner.Rotation, camera.Size));
    }
}
