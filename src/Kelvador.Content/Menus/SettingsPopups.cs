using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using static Kelvador.Content.Menus.MenusContent;

namespace Kelvador.Content.Menus;

/// <summary>The settings, the control settings and the placing of the static pads.</summary>
internal static class SettingsPopups
{
    private static readonly string[] Effects = ["ScreenShake", "ScreenFlashes", "EngineSound", "FancyExplosions"];

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.SettingsMenu, Settings);
        content.AddTemplate(Prefabs.ControlsSettingsMenu, ControlSettings);
        content.AddTemplate(Prefabs.StaticControlsCentersSettingsMenu, PadCenters);
    }

    private static SceneObject Settings()
    {
        var (popup, window) = NewWindow("SettingsMenu", "", 420, 430);
        window.Localized("SettingsHeader");
        foreach (var (row, effect) in Effects.Index())
            window.AddCheckBox($"{effect}Button", "", 320, 46).Localized($"Settings{effect}").At(0, 124 - row * 62);
        window.AddOKButton();
        return popup.With(new SettingsMenuController());
    }

    private static SceneObject ControlSettings()
    {
        var (popup, window) = NewWindow("ControlsSettingsMenu", "", 860, 480);
        window.Localized("SettingsControls");
        AddSwitches(window.AddBox("Switches", 300, 340).At(-252, 20));
        AddPadKinds(window.AddBox("PadKinds", 480, 340).At(162, 20));
        window.AddOKButton();
        return popup.With(new ControlsSettingsMenuController());
    }

    private static void AddSwitches(SceneObject column)
    {
        column.AddCheckBox("AutoAimButton", "", 300).Localized("SettingsAutoaim").At(0, 144);
        column.AddText("AutoAimDescription", "", 14, 120, 40).Docked(Anchor.Right, 0, 144).Aligned(Anchor.Right).Tinted(Theme.Gold);
        column.AddCheckBox("ShowGamepadsButton", "", 300).Localized("SettingsShowGamepads").At(0, 88);
        column.AddText("SensitivityHeader", "", 20, 300).Localized("SettingsSensitivity").At(0, 26);

        // Minus lowers the stick's travel and so moves the mark to the right: the arrows say which way.
        column.AddIconButton("ControlsSensitivityPlusButton", Icons.Left, 44).Docked(Anchor.Left, 0, -16);
        column.AddIconButton("ControlsSensitivityMinusButton", Icons.Right, 44).Docked(Anchor.Right, 0, -16);
        var bar = column.AddImage("ControlsSensitivityBar", "menus/sensitivity", 176, 28).At(0, -14);
        bar.AddImage("ControlsSensitivityIndicator", Skin.Button(Tone.Confirm), 18, 40).Get<Image>().DetailScale = 0.45f;
        column.AddButton("SetupStaticControlsCentersButton", "", 300, 52, icon: Icons.Controls)
            .Localized("ControlsSettingsStaticCenters").At(0, -138);
    }

    private static void AddPadKinds(SceneObject area)
    {
        const float headerY = 144;
        area.AddImage("SelectedItemIndicator", Skin.Highlight, 184, 46).Tinted(Theme.Green);
        foreach (var (kind, side) in new[] { ("Dynamic", -1), ("Static", 1) })
        {
            var key = $"ControlsSettings{kind}Controls";
            area.AddHeading($"{kind}ControlsHeader", "", 22, 160).Localized(key).At(side * 148, headerY);
            var stage = area.AddWell($"{kind}Stage", 234, 274).At(side * 123, -27);
            stage.AddImage($"{kind}PadCenter", "menus/pad", 120, 120).At(0, 22);
            stage.AddImage($"{kind}PadTop", "menus/pad-knob", 48, 48).At(0, 22);
            stage.AddText("Explanation", "", 16, 160, 42).Localized($"{key}Explanation").At(Anchor.Bottom, 0, 30).Tinted(Theme.Muted);
        }

        var lever = area.AddImage("ControlsSwitchButton", null, 88, 44).At(0, headerY).TakingClicks();
        var (left, right) = (Sprite.Named("menus/switch-left"), Sprite.Named("menus/switch-right"));
        lever.With(new Button(), new Toggle { Face = lever.Get<Image>(), OffSprite = left, OnSprite = right });
    }

    private static SceneObject PadCenters()
    {
        var popup = Containers.NewPopup("StaticControlsCentersSettingsMenu");
        popup.AddBackdrop();
        popup.AddImage("Divider", null, 3, 330).At(0, -10).Tinted(Theme.Text.Faded(0.3f));
        popup.AddBanner("Banner", "", 400).Localized("StatiControlsSettingsHeader").At(Anchor.Top, 0, -44);
        popup.AddHeading("Description", "", 19, 700).Localized("StatiControlsSettingsDescription").At(Anchor.Top, 0, -90);
        foreach (var action in (string[])["Move", "Shoot"])
        {
            var pad = popup.AddImage($"{action}PadCenter", "menus/pad", 132, 132);
            pad.AddImage("Knob", "menus/pad-knob", 54, 54);
            pad.AddHeading("Caption", "", 20, 180).Localized($"Static{action}TutorialHeader").At(Anchor.Top, 0, 16);
        }

        popup.AddIconButton("ResetButton", Icons.Restart, 54).At(Anchor.Bottom, -93, 44);
        popup.AddOKButton().At(Anchor.Bottom, 35, 44);
        return popup.With(new StaticControlsCentersSettingsMenuController());
    }
}
