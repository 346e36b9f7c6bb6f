namespace Kelvador.Game.Editor;

/// <summary>Asks for a name. Either button destroys it.</summary>
public sealed class ChangeNamePopup : Component
{
    private string? suggestion;

    public event Action<string>? OnNameChanged;

    public required TextField _infName { get; init; }

    public required Button _btnCancel { get; init; }

    public required Button _btnChange { get; init; }

    /// <summary>Fills in a name that the first key typed replaces, so that the mouse alone is enough.</summary>
    public void Suggest(string name) => _infName.Text = suggestion = name;

    protected override void OnAttach()
    {
        _infName.Changed += ReplaceSuggestion;
        _btnCancel.Clicked += Owner.Destroy;
        _btnChange.Clicked += Change;
    }

    protected override void OnStart() => _infName.BeginEditing();

    private void ReplaceSuggestion(string text)
    {
        if (suggestion is not null)
            _infName.Text = text.Length > suggestion.Length ? text[suggestion.Length..] : "";
        suggestion = null;
    }

    private void Change()
    {
        OnNameChanged?.Invoke(_infName.Text.Trim());
        Owner.Destroy();
    }
}
