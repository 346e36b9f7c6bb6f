/*
 * Builds the settings dialog, the control settings dialog and the screen for placing the static
 * pads. Each method lays out named widgets and hands the popup to its own controller; no handlers
 * for the options are attached here. The control settings are put together by three helpers, each
 * filling one area of the window. Object names and text keys are largely composed from short
 * strings, so changing such a string changes both.
 */
using Kelvador.Content.Hud;
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;

namespace Kelvador.Content.Menus;

/// <summary>The settings, the control settings and the placing of the static pads.</summary>
internal static class SettingsPopups
{
    /// <summary>
    /// Each entry names a button and a text key: "ScreenShake" gives ScreenShakeButton and
    /// SettingsScreenShake. The order is that of the rows from the top.
    /// </summary>
    private static readonly string[] Effects = ["ScreenShake", "ScreenFlashes", "EngineSound", "FancyExplosions"];

    /// <summary>
    /// Scale multiplies the picture's own size, so that key pictures of different sizes can share
    /// one row.
    /// </summary>
    private static readonly (string Action, string Keys, float Scale)[] KeyGuide =
    [
        ("Drive", "hud/keys-move", 0.56f),
        ("Aim and fire", "hud/keys-fire", 0.56f),
        ("Fire with auto-aim", "hud/key-auto-aim", 0.7f),
        ("Hold: switch weapon", "hud/key-space", 1.3f),
        ("Hold: scout ahead", "hud/key-shift", 1.3f),
    ];

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.SettingsMenu, Settings);
        content.AddTemplate(Prefabs.ControlsSettingsMenu, ControlSettings);
        content.AddTemplate(Prefabs.StaticControlsCentersSettingsMenu, PadCenters);
    }

    private static SceneObject Settings()
    {
        var (popup, window) = Containers.NewDialog("SettingsMenu", "", 420, 404);
        window.AddWell("Options", 372, 260).At(0, 22);
        // The title is the only label so far; the checkboxes that follow bring labels of their
        // own, and Localized takes the first it finds.
        window.Localized("SettingsHeader");
        // The rows are centred at 112, 52, -8 and -68. At 46 high they span 135 to -91, which
        // leaves 17 units above and below in the well, so a fifth row would not fit.
        foreach (var (row, effect) in Effects.Index())
            window.AddCheckBox($"{effect}Button", "", 320, 46).Localized($"Settings{effect}").At(0, 112 - row * 60);
        var ok = window.AddOKButton();
        return popup.With(new SettingsMenuController(), ok.PressedByEnter());
    }

    private static SceneObject ControlSettings()
    {
        var (popup, window) = Containers.NewDialog("ControlsSettingsMenu", "", 860, 492);
        window.Localized("SettingsControls");
        AddSwitches(window.AddBox("Switches", 300, 250).At(-256, 72));
        AddPadKinds(window.AddBox("PadKinds", 480, 250).At(166, 72));
        AddKeyGuide(window.AddWell("KeyGuide", 812, 90).At(0, -110));
        var ok = window.AddOKButton();
        return popup.With(new ControlsSettingsMenuController(), ok.PressedByEnter());
    }

    private static void AddSwitches(SceneObject column)
    {
        column.AddCheckBox("AutoAimButton", "", 300).Localized("SettingsAutoaim").At(0, 103);
        // Shares the height of the auto-aim checkbox, at its right end, so the two have to be
        // moved together.
        column.AddText("AutoAimDescription", "", 14, 120, 40).Docked(Anchor.Right, 0, 103).Aligned(Anchor.Right).Tinted(Theme.Gold);
        column.AddCheckBox("ShowGamepadsButton", "", 300).Localized("SettingsShowGamepads").At(0, 55);
        column.AddText("SensitivityHeader", "", 18, 180).Localized("SettingsSensitivity").At(0, 8);

        // Minus lowers the stick's travel and so moves the mark to the right: the arrows say which way.
        column.AddIconButton("ControlsSensitivityPlusButton", Icons.Left, 44).Docked(Anchor.Left, 0, -27);
        column.AddIconButton("ControlsSensitivityMinusButton", Icons.Right, 44).Docked(Anchor.Right, 0, -27);
        // Between the two buttons of 44, a column of 300 leaves 212 units, so the bar of 176 has
        // 18 free on either side. The mark is its child and is placed relative to it.
        var bar = column.AddImage("ControlsSensitivityBar", "menus/sensitivity", 176, 28).At(0, -25);
        bar.AddImage("ControlsSensitivityIndicator", Skin.Button(Tone.Confirm), 18, 40).Get<Image>().DetailScale = 0.4f;
        column.AddButton("SetupStaticControlsCentersButton", "", 300, 48, icon: Icons.Controls)
            .Localized("ControlsSettingsStaticCenters").At(0, -101);
    }

    private static void AddPadKinds(SceneObject area)
    {
        const float headerY = 103;
        // Added before the headings, so that it lies behind them.
        area.AddImage("SelectedItemIndicator", Skin.Highlight, 176, 46).Tinted(Theme.Green);
        // The side mirrors the layout about the middle: stages 234 wide at ±123 reach from 6 to
        // 240 on each side, filling the area's 480 with a gap of 12. Dynamic is on the left.
        foreach (var (kind, side) in new[] { ("Dynamic", -1), ("Static", 1) })
        {
            var key = $"ControlsSettings{kind}Controls";
            area.AddHeading($"{kind}ControlsHeader", "", 22, 160).Localized(key).At(side * 152, headerY);
            var stage = area.AddWell($"{kind}Stage", 234, 198).At(side * 123, -26);
            // The box scales its children with it: the pad of 140 shows at about 101 and the knob
            // of 60 at about 43.
            var demonstration = stage.AddBox("Demonstration").At(0, 14).Scaled(0.72f);
            demonstration.AddImage($"{kind}PadCenter", "controls/pad-move", 140, 140);
            demonstration.AddImage($"{kind}PadTop", "controls/pad-knob", 60, 60);
            stage.AddText("Explanation", "", 14, 222).Localized($"{key}Explanation").At(Anchor.Bottom, 0, 20).Tinted(Theme.Muted);
        }

        // Stands in the gap between the headings, which begin at ±72 while the lever ends at ±44.
        // It has no sprite of its own; the Toggle is given this image as its face, with left for
        // off, the side of the dynamic pads, and right for on.
        var lever = area.AddImage("ControlsSwitchButton", null, 88, 44).At(0, headerY).TakingClicks();
        var (left, right) = (Sprite.Named("menus/switch-left"), Sprite.Named("menus/switch-right"));
        lever.With(new Button(), new Toggle { Face = lever.Get<Image>(), OffSprite = left, OnSprite = right });
    }

    private static void AddKeyGuide(SceneObject well)
    {
        foreach (var (place, (action, keys, scale)) in KeyGuide.Index())
        {
            // Centres the row for any number of entries: with five, place - 2 runs from -2 to 2
            // and the centres from -320 to 320. The outer texts, 154 wide, end at ±397, inside the
            // well's ±406.
            var entry = well.AddBox($"Keys{place}").At((place - (KeyGuide.Length - 1) / 2f) * 160, 0);
            entry.AddPicture("Keys", keys).Scaled(scale).At(0, 13);
            entry.AddText("Action", action, 15, 154).At(0, -27);
        }

        // Decided once, while the popup is being built. Without keys the guide is still made, but
        // hidden.
        well.Active = HudParts.HasKeys;
    }

    private static SceneObject PadCenters()
    {
        var popup = Containers.NewPopup("StaticControlsCentersSettingsMenu");
        popup.AddBackdrop();
        // An image without a sprite, tinted with faded text colour, serves as the line between the
        // two halves.
        popup.AddImage("Divider", null, 3, 330).At(0, -10).Tinted(Theme.Text.Faded(0.3f));
        popup.AddBanner("Banner", "", 400).Localized("StatiControlsSettingsHeader").At(Anchor.Top, 0, -42);
        popup.AddHeading("Description", "", 19, 700).Localized("StatiControlsSettingsDescription").At(Anchor.Top, 0, -90);
        foreach (var (action, face) in new[] { ("Move", "controls/pad-move"), ("Shoot", "controls/pad-aim") })
        {
            // The pads get no position here. Knob and caption are children of the pad, so they
            // follow wherever it is moved.
            var pad = popup.AddImage($"{action}PadCenter", face, 132, 132);
            pad.AddImage("Knob", "controls/pad-knob", 54, 54);
            pad.AddHeading("Caption", "", 20, 180).Localized($"Static{action}TutorialHeader").At(Anchor.Top, 0, 16);
        }

        popup.AddButton("ResetButton", "RESET", 180, icon: Icons.Restart).InFoot(-98);
        // InFoot shifts OK to the right of the middle, to mirror the reset button at -98.
        var ok = popup.AddOKButton().InFoot(98);
        return popup.With(new StaticControlsCentersSettingsMenuController(), ok.PressedByEnter());
    }
}
