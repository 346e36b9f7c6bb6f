/*
 * Works the title scene's settings and controls popups through a playtest Driver and checks both
 * the progress record and what the popups show. The Switches table ties a toggle to its popup and
 * to the setting it must change; Values reads the record in table order, so one index stands for
 * the same switch in the expected array, the actual array and the save count. Open presses a
 * button and lets 0.3 seconds of game time pass before the next press.
 */
using Kelvador.Game.Core;
using Kelvador.Playtest;
using static Kelvador.Tests.Menus.MainMenuTests;

namespace Kelvador.Tests.Menus;

public class SettingsTests
{
    private static readonly (string Popup, string Button, Func<GlobalGameStats, bool> Read)[] Switches =
    [
        ("SettingsButton", "ScreenShakeButton", record => record.ScreenShakeEnabled),
        ("SettingsButton", "ScreenFlashesButton", record => record.ScreenFlashesEnabled),
        ("SettingsButton", "EngineSoundButton", record => record.EngineSoundEnabled),
        ("SettingsButton", "FancyExplosionsButton", record => record.FancyExplosionsEffectEnabled),
        ("ControlsButton", "AutoAimButton", record => record.AutoAimEnabled),
        ("ControlsButton", "ShowGamepadsButton", record => record.ShowGamePads),
        ("ControlsButton", "ControlsSwitchButton", record => record.UseStaticControls),
    ];

    [Fact]
    public void Each_switch_flips_its_own_setting_and_OK_saves_it()
    {
        using var game = OpenTitle(Players.After(1));
        var (expected, saves) = (Values(game), game.Progress.SaveFileCounter);
        foreach (var (index, (popup, button, _)) in Switches.Index())
        {
            Open(game, popup);
            game.Click(button);
            // One entry is flipped but the whole array is compared, so a button that also changes
            // a neighbour's setting fails here.
            expected[index] = !expected[index];
            Assert.Equal(expected, Values(game));
            Assert.Equal(expected[index], game.Showing(button).Get<Toggle>().IsOn);
            // The toggle takes effect at once but is not saved until OK. Earlier rounds account
            // for index saves: the third switch (index 2) expects saves + 2 here and saves + 3
            // after OK.
            Assert.Equal(saves + index, game.Progress.SaveFileCounter);
            game.Click("OKButton");
            Assert.Equal(saves + index + 1, game.Progress.SaveFileCounter);
        }

        game.Restart(Scenes.MainMenu);
        Assert.Equal(expected, Values(game));
    }

    [Fact]
    public void Auto_aim_stays_on_until_the_tutorial_is_won()
    {
        using var game = OpenTitle();
        Open(game, "ControlsButton");
        game.ClickAt(game.Showing("AutoAimButton").Box!.ScreenArea.Center);
        Assert.True(game.Progress.AutoAimEnabled);
    }

    [Theory]
    [InlineData("ControlsSensitivityMinusButton", 0.4f, 0.5f)]
    [InlineData("ControlsSensitivityPlusButton", 1.3f, -0.5f)]
    public void Sensitivity_stops_at_the_ends_of_its_bar(string button, float coefficient, float end)
    {
        using var game = OpenTitle();
        Open(game, "ControlsButton");
        for (var press = 0; press < 10; press++)
            game.Click(button);
        game.Run(0.3);

        // Further presses at the limit must change nothing. The minus end lies at positive X: on a
        // bar 200 wide the indicator stands at 100 for 0.4 and at -100 for 1.3.
        Assert.Equal(coefficient, game.Progress.ControlsSensitivityCoefficient);
        Assert.Equal(end * Scene.Find<Box>("ControlsSensitivityBar").Width, Scene.Find<Box>("ControlsSensitivityIndicator").X, 0.01f);
    }

    [Fact]
    public void Pads_are_placed_by_pressing_each_half_and_reset_brings_them_home()
    {
        const string ok = "StaticControlsCentersSettingsMenu/OKButton";
        using var game = OpenTitle();
        var home = Centers();
        Open(game, "ControlsButton");
        Open(game, "SetupStaticControlsCentersButton");
        game.Click(ok);
        Assert.Equal(home, Centers());

        Open(game, "SetupStaticControlsCentersButton");
        game.ClickAt(new Vector2(150, 300));
        // The exact middle, x = 640, counts as the right half, so this press moves the shooting
        // pad. Both placements stay pending until OK, hence the home positions expected just
        // below.
        game.ClickAt(new Vector2(Screen.Width / 2, 400));
        Assert.Equal(home, Centers());
        game.Click(ok);
        Assert.Equal((150, 300, 640, 400), Centers());

        Open(game, "SetupStaticControlsCentersButton");
        game.Click("ResetButton");
        game.Click(ok);
        Assert.Equal(home, Centers());

        (int, int, int, int) Centers() => (
            game.Progress.StaticMovementPadPositionX, game.Progress.StaticMovementPadPositionY,
            game.Progress.StaticShootingPadPositionX, game.Progress.StaticShootingPadPositionY);
    }

    private static bool[] Values(Driver game) => [.. Switches.Select(setting => setting.Read(game.Progress))];

    private static void Open(Driver game, string button)
    {
        game.Click(button);
        game.Run(0.3);
    }
}
