/*
 * Opens each listed popup in turn over the title and the level selection, and checks that the
 * labels fit and that OK removes it. A popup added to the list must have an OKButton.
 */
using Kelvador.Game.Core;
using Kelvador.Playtest;

namespace Kelvador.Tests.Menus;

public class MenuLayoutTests
{
    private static readonly Template[] Popups =
    [
        Prefabs.CreditsMenu, Prefabs.FontLicense1, Prefabs.FontLicense2, Prefabs.FeedbackMenu, Prefabs.SettingsMenu,
        Prefabs.ControlsSettingsMenu, Prefabs.StaticControlsCentersSettingsMenu, Prefabs.ArenaModeLockedMessage,
        Prefabs.ArenaModeUnlockedMessage, Prefabs.SurvivalModeLockedMessage, Prefabs.SurvivalModeUnlockedMessage,
    ];

    [Theory]
    [InlineData(Scenes.MainMenu)]
    [InlineData(Scenes.LevelSelection)]
    public void Every_text_fits_and_every_popup_closes_with_OK(string scene)
    {
        using var game = Driver.Start(scene, new() { Progress = Players.After(3) });
        game.RunUntilScene(scene);
        var canvas = Scene.Find("Canvas");
        foreach (var template in Popups)
        {
            var popup = template.Instantiate(canvas);
            game.Run(0.3);
            // The search covers the whole canvas, so the scene's own labels are checked along with
            // the popup's. Selecting the owners makes a failure name the labels at fault.
            Assert.Empty(canvas.FindAll<Label>().Where(label => label.Overflows || label.IsTooSmall).Select(label => $"{label.Owner}"));
            // The popup must be gone before the next one opens, or there would be two OK buttons
            // on the canvas.
            game.Click("OKButton");
            Assert.False(popup.Exists(), template.Path);
        }
    }
}
