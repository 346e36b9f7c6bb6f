namespace Kelvador.Game.Platform;

/// <summary>Covers the screen in place of an ad. With a countdown it stands in for a video, and ends by itself.</summary>
public sealed class StandInAdPanel : Component
{
    public const int VideoSeconds = 15;

    public static readonly Template VideoTemplate = new("StandIns/Video");
    public static readonly Template StillTemplate = new("StandIns/Still");

    private readonly double shownAt = Clock.Real;

    /// <summary>Raised once as it goes, with whether it was a video watched to its end.</summary>
    public event Action<bool>? Ended;

    public required Button CloseButton { get; init; }

    /// <summary>A video's seconds left and the dial around them.</summary>
    public (Label Seconds, Image Dial)? Countdown { get; init; }

    protected override void OnAttach() => CloseButton.Clicked += () => End(watched: false);

    protected override void OnLateFrame()
    {
        if (Countdown is not var (seconds, dial))
            return;

        var left = VideoSeconds - (float)(Clock.Real - shownAt);
        seconds.ShowNumber((int)MathF.Ceiling(left));
        dial.FillAmount = left / VideoSeconds;
        if (left <= 0)
            End(watched: true);
    }

    private void End(bool watched)
    {
        Owner.Destroy();
        Ended?.Invoke(watched);
    }
}
