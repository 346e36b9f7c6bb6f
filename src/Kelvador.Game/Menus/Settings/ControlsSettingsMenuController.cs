/*
 * Lets the switches and the two sensitivity buttons change values in Progress, then redraws the
 * widgets from there, so the popup keeps no copy of the settings. Attaching wires the buttons,
 * adds one demonstration for each kind of pad and draws the starting state through the same update
 * methods that the handlers use. Switches and header marker are redrawn together, the sensitivity
 * bar by itself.
 */
using Kelvador.Game.Core;
using static Kelvador.Game.Core.GlobalBalance;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Menus.MenuFlow;

namespace Kelvador.Game.Menus;

/// <summary>The popup for auto-aim and the on-screen pads. Changes take effect at once and are saved by OK.</summary>
public sealed class ControlsSettingsMenuController : Component
{
    private const float IndicatorSeconds = 0.2f;

    public static void Show() => Open(Prefabs.ControlsSettingsMenu);

    protected override void OnAttach()
    {
        WireWithClick(Owner, "ControlsSensitivityPlusButton", ProcessSensitivityPlusClick);
        WireWithClick(Owner, "ControlsSensitivityMinusButton", ProcessSensitivityMinusClick);
        WireWithClick(Owner, "ControlsSwitchButton", ProcessControlsTypeSwitchClick);
        WireWithClick(Owner, "SetupStaticControlsCentersButton", StaticControlsCentersSettingsMenuController.Show);
        WireWithClick(Owner, "OKButton", () => SaveAndClose(Owner));
        WireWithClick(Owner, "ShowGamepadsButton", ShowGamepadsButtonButtonClick);

        // The tutorial teaches auto-aim, so it stays on until then.
        WireWithClick(Owner, "AutoAimButton", AutoAimButtonClick);
        Owner.Find<Button>("AutoAimButton").Interactable = Progress.TutorialCompleted;

        Owner.Find<Label>("AutoAimDescription").Text = "+25% coins\nif turned off";
        Owner.Add(new PadDemonstration(Owner.Find<Image>("DynamicPadCenter"), Owner.Find<Image>("DynamicPadTop"), isDynamic: true));
        Owner.Add(new PadDemonstration(Owner.Find<Image>("StaticPadCenter"), Owner.Find<Image>("StaticPadTop"), isDynamic: false));
        UpdateButtonsState();
        // Placed without a glide, so the indicator is at the saved value from the start instead of
        // sliding there from its place in the prefab.
        UpdateSensitivityBarPosition(immediate: true);
    }

    private void AutoAimButtonClick()
    {
        Progress.AutoAimEnabled = !Progress.AutoAimEnabled;
        UpdateButtonsState();
    }

    private void ShowGamepadsButtonButtonClick()
    {
        Progress.ShowGamePads = !Progress.ShowGamePads;
        UpdateButtonsState();
    }

    private void ProcessControlsTypeSwitchClick()
    {
        Progress.UseStaticControls = !Progress.UseStaticControls;
        UpdateButtonsState();
    }

    private void ProcessSensitivityPlusClick() => ChangeSensitivity(CONTROLS_SENSITIVITY_STEP);

    private void ProcessSensitivityMinusClick() => ChangeSensitivity(-CONTROLS_SENSITIVITY_STEP);

    private void ChangeSensitivity(float step)
    {
        // Clamping keeps the share worked out for the bar between 0 and 1, so the indicator can't
        // leave the bar. A press at a limit changes nothing.
        Progress.ControlsSensitivityCoefficient =
            Math.Clamp(Progress.ControlsSensitivityCoefficient + step, CONTROLS_SENSITIVITY_MIN, CONTROLS_SENSITIVITY_MAX);
        UpdateSensitivityBarPosition(immediate: false);
    }

    /// <summary>
    /// Redraws all three switches whichever was pressed. A new switch needs a line here as well as
    /// its handler, or it won't show its value.
    /// </summary>
    private void UpdateButtonsState()
    {
        Owner.Find<Toggle>("AutoAimButton").IsOn = Progress.AutoAimEnabled;
        Owner.Find<Toggle>("ShowGamepadsButton").IsOn = Progress.ShowGamePads;
        Owner.Find<Toggle>("ControlsSwitchButton").IsOn = Progress.UseStaticControls;
        // The marker takes over the header's anchored position, which only matches on screen while
        // both are anchored alike under the same parent.
        var chosen = Owner.Find<Box>(Progress.UseStaticControls ? "StaticControlsHeader" : "DynamicControlsHeader");
        Owner.Find<Box>("SelectedItemIndicator").AnchoredPosition = chosen.AnchoredPosition;
    }

    // The coefficient is how far a stick must travel, so the smallest is the most sensitive and lies at the right end.
    private void UpdateSensitivityBarPosition(bool immediate)
    {
        const float range = CONTROLS_SENSITIVITY_MAX - CONTROLS_SENSITIVITY_MIN;
        // The minimum gives 1, the maximum 0 and the middle 0.5.
        var share = (CONTROLS_SENSITIVITY_MAX - Progress.ControlsSensitivityCoefficient) / range;
        // Measured from the middle of the bar: on a bar 200 wide, a share of 0.75 gives 50 and a
        // share of 0 gives -100.
        var x = Owner.Find<Box>("ControlsSensitivityBar").Width * (share - 0.5f);
        var indicator = Owner.Find<Box>("ControlsSensitivityIndicator");
        // Stops the glide of an earlier press, which would otherwise go on pulling the indicator
        // towards an outdated place.
        indicator.Owner.KillTweens();
        if (immediate)
            indicator.X = x;
        else
            indicator.TweenX(x, IndicatorSeconds);
    }
}
