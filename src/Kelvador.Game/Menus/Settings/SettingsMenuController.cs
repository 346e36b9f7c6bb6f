/*
 * Ties each check box to one flag in Progress through a getter and a setter, so another switch
 * needs just one more Bind call in OnAttach. The OK button saves and closes.
 */
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Menus.MenuFlow;

namespace Kelvador.Game.Menus;

/// <summary>The popup with the switches for effects. They take effect at once and are saved by OK.</summary>
public sealed class SettingsMenuController : Component
{
    protected override void OnAttach()
    {
        WireWithClick(Owner, "OKButton", () => SaveAndClose(Owner));
        Bind("ScreenShakeButton", () => Progress.ScreenShakeEnabled, on => Progress.ScreenShakeEnabled = on);
        Bind("ScreenFlashesButton", () => Progress.ScreenFlashesEnabled, on => Progress.ScreenFlashesEnabled = on);
        Bind("EngineSoundButton", () => Progress.EngineSoundEnabled, on => Progress.EngineSoundEnabled = on);
        Bind("FancyExplosionsButton", () => Progress.FancyExplosionsEffectEnabled, on => Progress.FancyExplosionsEffectEnabled = on);
    }

    private void Bind(string checkBox, Func<bool> get, Action<bool> set)
    {
        var toggle = Owner.Find<Toggle>(checkBox);
        toggle.IsOn = get();
        // Negates the stored flag, not the toggle's own state, and writes the result to both, so
        // the two agree after each press.
        WireWithClick(Owner, checkBox, () => set(toggle.IsOn = !get()));
    }
}
