/*
 * Shows one question at a time and runs the callback of the latest ShowMessage only if the player
 * agrees.
 */
namespace Kelvador.Game.Editor;

/// <summary>Asks before a pack or a level is deleted.</summary>
public sealed class DeleteMessenger : Component
{
    private Action? _callback;

    public required Label _title { get; init; }

    public required Button _btnNo { get; init; }

    public required Button _btnYes { get; init; }

    public void ShowMessage(string itemName, Action callback)
    {
        _title.Text = $"DELETE {itemName.ToUpperInvariant()}?";
        _callback = callback;
        Owner.Active = true;
    }

    protected override void OnAttach()
    {
        _btnNo.Clicked += Hide;
        _btnYes.Clicked += OnAgree;
    }

    private void OnAgree()
    {
        // Hidden first, so that a callback which asks another question does not have it closed
        // again.
        Hide();
        _callback?.Invoke();
    }

    private void Hide() => Owner.Active = false;
}
