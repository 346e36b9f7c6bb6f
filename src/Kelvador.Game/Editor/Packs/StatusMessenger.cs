namespace Kelvador.Game.Editor;

/// <summary>The editor's status line: a plate that shows one message for a moment.</summary>
public sealed class StatusMessenger : Component
{
    private const float ShowSeconds = 2;
    private const float PlateMargin = 56;

    public static StatusMessenger Instance => Scene.Find<StatusMessenger>();

    public required Label _txtMessenger { get; init; }

    /// <summary>The label's parent, which shows only while there is a message.</summary>
    public required Box Plate { get; init; }

    public void SendMessage(string content)
    {
        Show(content);
        After(Wait.Seconds(ShowSeconds), () => Show(""));
    }

    public void UpdateText(string content) => SendMessage(content);

    private void Show(string content)
    {
        _txtMessenger.Text = content;
        Plate.Owner.Active = content.Length > 0;
        Plate.Width = MathF.Min(_txtMessenger.PreferredSize.X + PlateMargin, Owner.Box!.Width);
    }
}
