namespace Kelvador.Game.Editor;

/// <summary>Follows one finger at a time and tells a tap on the grid from a drag, which the scroll view handles by itself.</summary>
internal sealed class GridTaps(Action<Vector2> tapped)
{
    /// <summary>2.5 mm, in pixels.</summary>
    public const int pixelDragTreshold = (int)(Screen.Dpi * 0.25f / 2.54f);

    private int? currentlyTrackedFingerId;
    private Vector2 currentlyTrackedFingerBeganCoord;
    private bool hasStrayed;

    /// <summary>The scroll view lies under the whole screen, so any second hit is a bar, a button or a popup in the way.</summary>
    public static bool CheckLevelItemTapEligible(Vector2 pixel) => Interaction.CountHitsAt(pixel) == 1;

    public void ProcessTouches()
    {
        foreach (var touch in Controls.Touches)
        {
            if (touch.FingerId == currentlyTrackedFingerId)
                Follow(touch);
            else if (touch.Phase == TouchPhase.Began && currentlyTrackedFingerId is null && CheckLevelItemTapEligible(touch.Position))
                (currentlyTrackedFingerId, currentlyTrackedFingerBeganCoord, hasStrayed) = (touch.FingerId, touch.Position, false);
        }
    }

    private void Follow(Touch touch)
    {
        var moved = Vector2.Abs(touch.Position - currentlyTrackedFingerBeganCoord);
        hasStrayed |= MathF.Max(moved.X, moved.Y) >= pixelDragTreshold;
        if (touch.IsOver)
            currentlyTrackedFingerId = null;
        if (touch.Phase == TouchPhase.Ended && !hasStrayed)
            tapped(touch.Position);
    }
}
