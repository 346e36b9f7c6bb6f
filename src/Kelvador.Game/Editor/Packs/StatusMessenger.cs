namespace Kelvador.Game.Editor;

/// <summary>The editor's status line: a plate that shows one message for a moment.</summary>
public sealed class StatusMessenger : Component
{
    private const float ShowSeconds = 2;
    private const float PunchSize = 0.12f, PunchSeconds = 0.3f;

    public static StatusMessenger Instance => Scene.Find<StatusMessenger>();

    public required Label _txtMessenger { get; init; }

    /// <summary>The label's parent, which shows only while there is a message.</summary>
    public required SceneObject Plate { get; init; }

    public void SendMessage(string content)
    {
        Show(content);
        Plate.KillTweens(complete: true);
        Plate.PunchScale(PunchSize, PunchSeconds);
        After(Wait.Seconds(ShowSeconds), () => Show(""));
    }

    public void UpdateText(string content) => SendMessage(content);

    private void Show(string content)
    {
        _txtMessenger.Text = content;
        Plate.Active = content.Length > 0;
    }
}
