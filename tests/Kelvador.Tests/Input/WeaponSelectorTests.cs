/*
 * Checks the weapon selector, which is open while Space or its control on the screen is held and
 * stops the clock meanwhile. Most tests go through Open and Close, which hold and release Space
 * and then run the game long enough for the change to take effect. Full ammunition at the end is
 * the proof that no shot escaped, so those tests use the railgun, which fires when the aim is
 * released.
 */
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using Kelvador.Tests.Weapons;
using static Kelvador.Game.Weapons.WeaponTypes;
using static Kelvador.Tests.Weapons.InPlay;

namespace Kelvador.Tests.Input;

public sealed class WeaponSelectorTests
{
    [Theory]
    [InlineData("CannonButton", cannon)]
    [InlineData("LaserButton", machinegun)]
    [InlineData("TripleButton", machinegun)]
    public void Space_stops_time_and_a_click_picks_only_what_may_be_had(string button, WeaponTypes selected)
    {
        // Level 0 makes the laser unavailable. A refused click leaves the machinegun selected and
        // plays the sound once, while the cannon is picked silently.
        using var game = new FiringRange { Options = new() { Progress = record => record.WeaponsLevels[(int)laser] = 0 } }.Open();
        Open(game);
        game.Click(button);
        Assert.Equal((selected, 0f), (Arsenal.SelectedWeapon, Clock.Scale));
        Assert.Equal(selected == machinegun ? 1 : 0, game.Audio.TimesPlayed("not-available"));

        Close(game);
        Assert.Equal((false, 1f), (game.IsShowing("WeaponSelectorBackground"), Clock.Scale));
    }

    [Fact]
    public void Dragging_from_the_weapon_control_to_a_weapon_picks_it()
    {
        using var game = new FiringRange().Open();
        game.PutFinger(game.PlaceOf("WeaponSelectButton") + Vector2.One);
        game.Run(0.3);
        // The finger is moved without being lifted, so the press that opened the selector also
        // makes the choice when it ends.
        game.PutFinger(game.PlaceOf("RailgunButton"));
        game.Step(2);
        game.LiftFinger();
        game.Run(0.6);

        Assert.Equal((railgun, 1f), (Arsenal.SelectedWeapon, Clock.Scale));
        // The tank must not have moved, or the drag would also have reached the moving stick.
        Assert.Equal(0, Vector2.Distance(Player.HullPosition, Cell(0, 0)), tolerance: 0.01);
    }

    [Fact]
    public void A_weapon_put_away_with_the_trigger_held_does_not_fire_when_it_comes_back()
    {
        using var game = new FiringRange { Weapon = railgun }.Open();
        game.Hold(Key.L);
        Open(game);
        game.Click("MachinegunButton");
        Close(game);
        // The key goes up while the machinegun is selected, so the railgun must not keep the old
        // aim and fire it on its return.
        game.Release(Key.L);
        game.Step();

        Arsenal.SelectWeapon(railgun, playSound: false);
        game.Step(2);

        Assert.Equal((railgun, 1f), (Arsenal.SelectedWeapon, Arsenal.GetAmmoPercentageForWeapon()));
    }

    [Fact]
    public void A_release_under_the_selector_or_the_pause_menu_is_spent()
    {
        using var game = new FiringRange { Weapon = railgun }.Open();
        Open(game);
        game.AimAndRelease(Key.L);
        Close(game);

        Level.TogglePause();
        game.AimAndRelease(Key.L);
        Level.TogglePause();
        // Time has to run again before the check, or a shot merely held back by the stopped clock
        // would go unnoticed.
        game.Run(0.6);

        Assert.Equal(1, Arsenal.GetAmmoPercentageForWeapon());
    }

    [Fact]
    public void Neither_the_selector_nor_the_pause_restarts_time_under_the_other()
    {
        using var game = new FiringRange().Open();
        Open(game);
        // Pausing and resuming under the open selector must leave the clock at 0; below, the
        // selector closes under the pause with the same result.
        Level.TogglePause();
        Level.TogglePause();
        game.Run(0.3);
        Assert.Equal(0, Clock.Scale);

        Level.TogglePause();
        Close(game);
        Assert.Equal(0, Clock.Scale);
    }

    [Fact]
    public void It_stays_shut_while_a_guided_rocket_flies()
    {
        using var game = new FiringRange { Weapon = guidedRocket }.Open();
        // Launches the rocket, so that Space is pressed during its flight.
        game.AimAndRelease(Key.L);

        Open(game);

        Assert.False(game.IsShowing("WeaponSelectorBackground"));
    }

    /// <summary>
    /// Leaves Space held, so the selector stays open until Close is called.
    /// </summary>
    private static void Open(Driver game)
    {
        game.Hold(Key.Space);
        game.Run(0.3);
    }

    private static void Close(Driver game)
    {
        game.Release(Key.Space);
        game.Run(0.6);
    }
}
