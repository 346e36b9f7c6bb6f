/*
 * Checks what the player sees and presses during a level: health bar, corner buttons, weapon hint,
 * pause, screen flash and profit text. Most tests start a small field through Skirmish, while
 * those about the intro or the buttons' entrance start a level that is not yet built, to catch its
 * first moments. They then act through the driver or call the HUD controller directly, and read
 * the result from scene objects, Level and the progress record. Frame counts and run times are
 * part of what is checked, so a change of timing shows up here.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Hud;
using Kelvador.Game.Input;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Hud;

public sealed class HudTests
{
    /// <summary>
    /// A second weapon is what brings in the weapon button. Being a delegate, it can be joined by +
    /// with further changes to the same record.
    /// </summary>
    private static readonly Action<GlobalGameStats> TwoWeapons = record => record.WeaponsLevels[(int)WeaponTypes.shotgun] = 1;

    [Fact]
    public void A_bar_empties_only_at_zero_and_refills_by_whole_tenths()
    {
        // No frame runs between the steps, so the particle count adds up: one for each segment
        // that goes dark, none for a refill. While falling, a tenth goes dark only once health is
        // below it, so 0.5 still lights 6 and 0.45 lights 5. Rising to 0.35 lights just the 3 full
        // tenths, and 1.2 is capped at 10.
        using var game = Start(Field(5, 5));
        var segments = Scene.Find("HealthBar").Find("Segments").Children;
        var effect = Scene.Find<ParticleEffect>("HealthBarEffect");
        (float, int, int)[] steps = [(0.55f, 6, 4), (0.5f, 6, 4), (0.45f, 5, 5), (0, 0, 10), (0.35f, 3, 10), (1.2f, 10, 10)];
        foreach (var (fraction, lit, goneSoFar) in steps)
        {
            Level.gameplayUIController.UpdatePlayerHP(fraction);
            Assert.Equal((lit, goneSoFar), (segments.Count(segment => segment.Active), effect.ParticleCount));
        }
    }

    [Fact]
    public void The_buttons_come_in_one_after_another_and_dim_where_the_player_aims()
    {
        using var game = Driver.StartLevel(1, GameplayModes.RegularLevel, new() { Progress = TwoWeapons }, untilBuilt: false);
        game.RunUntil(() => Level.playersTankController is { PlayerActive: true });
        var hud = Level.gameplayUIController;
        // RunUntil returns the frames it took, so the second range counts from the moment the
        // weapon button was enabled.
        Assert.InRange(game.RunUntil(() => hud.WeaponsSelectEnabled), 38, 43);
        Assert.InRange(game.RunUntil(() => hud.BinucularsEnabled), 14, 16);
        game.Run(0.5);

        // Touching down and then moving makes this an aim. It ends over the binoculars, so that
        // button alone of the three dims to 0.33.
        game.PutFinger(new Vector2(1000, 300));
        game.Step();
        game.PutFinger(new Vector2(1060, 360));
        game.Run(0.5);
        Assert.Equal((0.33f, 1, 1), (hud.BinocularsButton.Alpha, hud.WeaponSelectButton.Alpha, Scene.Find<Group>("TopButtons").Alpha));
    }

    [Fact]
    public void With_one_weapon_only_the_binoculars_come_and_holding_them_zooms_out()
    {
        using var game = Start(Field(5, 5));
        // Long enough for both buttons to have come in, so the missing weapon button is not just
        // late.
        game.Run(2);
        Assert.False(game.CanClick("WeaponSelectButton"));

        game.PutFinger(game.PlaceOf("BinocularsButton") + Vector2.One);
        game.Run(0.5);
        Assert.True(Level.cameraController.IsZoomedOut);
        Assert.Equal(0.33f, Scene.Find<Group>("TopButtons").Alpha);
        game.LiftFinger();
        game.Step(2);
        Assert.False(Level.cameraController.IsZoomedOut);
    }

    [Fact]
    public void The_weapon_hint_shows_until_the_button_has_been_used_to_pick_a_weapon()
    {
        using var game = Start(Field(5, 5), options: new() { Progress = TwoWeapons + (record => record.WeaponsTutorialPending = true) });
        game.Run(2);
        Assert.True(Scene.Find<Image>("WeaponSelectionTutorialImage") is { Enabled: true, Alpha: 1 });

        // One unbroken gesture: hold the button until the choice opens, slide to the shotgun's
        // slot, wait two frames there, then lift to choose.
        game.PutFinger(game.PlaceOf("WeaponSelectButton") + Vector2.One);
        game.Run(0.5);
        game.PutFinger(game.PlaceOf(WeaponSlotNames.All.Single(names => names.Weapon == WeaponTypes.shotgun).Button));
        game.Step(2);
        game.LiftFinger();
        game.Run(1);

        Assert.Equal("icons/weapon-shotgun", Scene.Find<Image>("WeaponIcon").Sprite?.Name);
        Assert.False(Level.weaponSwitchController.IsOpen);
        Assert.False(game.Progress.WeaponsTutorialPending);
        Assert.Null(Scene.TryFind("WeaponSelectionTutorialImage"));
    }

    [Fact]
    public void Escape_pauses_and_resumes_a_level_and_leaves_the_results_alone()
    {
        using var game = Start(Field(5, 5));
        // Each press flips the state left by the one before, so the order of the values matters;
        // 0.3 seconds let the pause window come or go.
        foreach (var paused in new[] { true, false, true, false })
        {
            game.Tap(Key.Escape);
            game.Run(0.3);
            Assert.Equal((paused, paused), (Level.GamePaused, game.IsShowing("ResumeButton")));
        }

        Player.Kill();
        game.RunUntil(() => game.CanClick("ContinueButton"));
        game.Tap(Key.Escape);
        game.Run(0.3);
        Assert.Equal((false, true), (Level.GamePaused, game.CanClick("ContinueButton")));
    }

    [Fact]
    public void Escape_during_the_intro_pauses_as_soon_as_a_pause_is_allowed()
    {
        using var game = Driver.StartLevel(3, GameplayModes.RegularLevel, untilBuilt: false);
        game.RunUntil(() => Scene.TryFind<FightSign>() is not null);
        Assert.False(Level.MayPause);
        // Forgets the sounds so far, so that the one click counted below belongs to this Escape.
        game.Audio.ClearPlayed();
        game.Tap(Key.Escape);

        // The press came while pausing was not allowed. It is remembered and takes effect within a
        // frame of the permission, with no second press.
        game.RunUntil(() => Level.MayPause);
        game.Step();
        Assert.True(Level.GamePaused);
        Assert.Equal(1, game.Audio.TimesPlayed("button-click"));
        game.Run(0.3);
        Assert.True(game.IsShowing("ResumeButton"));
    }

    [Fact]
    public void A_flash_dies_away_while_paused_and_obeys_its_setting()
    {
        using var game = Start(Field(5, 5));
        game.Click("PauseButton");
        var flash = Scene.Find<Image>("ScreenFlashImage");
        Level.gameplayUIController.FlashScreen();
        // The flash lasts 12 frames and is gone in the 13th, although the level is paused.
        game.Step(12);
        Assert.True(flash.Enabled);
        game.Step();
        Assert.False(flash.Enabled);

        game.Progress.ScreenFlashesEnabled = false;
        Level.gameplayUIController.FlashScreen();
        game.Step();
        Assert.False(flash.Enabled);
    }

    [Fact]
    public void The_profit_stays_until_two_seconds_after_the_last_coin()
    {
        using var game = Start(Field(5, 5));
        var popup = Level.gameplayUIController._profitText;
        State.currentGameStats.PickupMoney(10, true);
        // The second coin falls one second in and starts the wait again. At 2.9 seconds the sum of
        // 15 is still fully visible, though two seconds have passed since the first coin; 2.4
        // seconds after the second it is gone.
        game.Run(1);
        State.currentGameStats.PickupMoney(5, true);
        game.Run(1.9);
        Assert.Equal(("15 PROFIT", 1), (popup._textPopup.Text, popup.TextPopupAlpha));
        game.Run(0.5);
        Assert.False(popup._textPopup.Enabled);
    }

    [Fact]
    public void Test_play_is_fully_upgraded_and_leaves_the_players_own_upgrades_alone()
    {
        using var game = Driver.StartLevel(1, GameplayModes.EditorLevel, new()
        {
            Prepare = _ => LevelEditorController.LevelToWorkWith = ["99999", "94009", "90059", "99999"],
        });
        Assert.Equal(6, game.Progress.WeaponsLevels[(int)WeaponTypes.railgun]);
        Assert.Null(Scene.TryFind("LevelResultsBackground"));

        // Leaves the test play for the menu, where the record must again show one weapon at level
        // 1.
        game.Restart(Scenes.MainMenu);
        game.Step(2);
        Assert.Equal((1, 1), (game.Progress.AvailableWeaponsCount, game.Progress.WeaponsLevels[0]));
    }
}
