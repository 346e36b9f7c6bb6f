namespace Kelvador.Game.Editor;

/// <summary>A name label with a button that opens a popup to change it.</summary>
public sealed class ChangeNameComponent : Component
{
    public required Label _txtName { get; init; }

    public required Button _btnEdit { get; init; }

    public required ChangeNamePopup _popup { get; init; }

    protected override void OnStart()
    {
        _popup.OnNameChanged += name => _txtName.Text = string.IsNullOrEmpty(name) ? _txtName.Text : name;
        _btnEdit.Clicked += OpenPopup;
    }

    // The popup serves once: either of its buttons destroys it.
    private void OpenPopup()
    {
        if (_popup.Exists())
            _popup.Owner.Active = true;
    }
}
