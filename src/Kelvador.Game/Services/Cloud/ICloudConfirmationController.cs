/*
 * Asks the player to confirm a cloud save or restore and reports a yes to the menu that opened it.
 * The opener calls Initialize to set the question and the menu to answer; OnStart wires the
 * buttons. Either answer ends in Close, but only a yes reaches ProcessConfirmation.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Text;

namespace Kelvador.Game.Services;

/// <summary>The yes-or-no window before one copy of the progress overwrites the other.</summary>
public sealed class ICloudConfirmationController : Component
{
    private PGPCloudMenuController? menu;
    private ConfirmationType confirmationType;

    public enum ConfirmationType
    {
        SaveConfirmation = 0,
        LoadConfirmation = 1,
    }

    public void Initialize(ConfirmationType type, PGPCloudMenuController opener)
    {
        (confirmationType, menu) = (type, opener);
        var key = type == ConfirmationType.LoadConfirmation ? "CloudLoadConfirmation" : "CloudSaveConfirmation";
        Owner.Find<Label>("HeaderText").Text = Phrase.Of(key);
    }

    public void YesButtonClick()
    {
        // The menu may have been destroyed while this window was open; then a yes merely closes
        // the window.
        if (menu.Exists())
            menu.ProcessConfirmation(confirmationType);
        Close();
    }

    public void NoButtonClick() => Close();

    protected override void OnStart()
    {
        Owner.Find<Button>("YesButton").Clicked += YesButtonClick;
        Owner.Find<Button>("NoButton").Clicked += NoButtonClick;
    }

    private void Close()
    {
        SoundManager.instance.PlayButtonClickSound();
        Owner.Destroy();
    }
}
