namespace Kelvador.Game.Units;

/// <summary>Swaps a hull between its two track frames.</summary>
public sealed class TrackAnimation(SpriteRenderer hull, TankSprites sprites)
{
    private const float tracksAnimationTickerMax = 0.05f;

    private float tracksAnimationTicker;

    /// <summary>Call in each frame in which the hull moves.</summary>
    public void Roll()
    {
        tracksAnimationTicker += Clock.Delta;
        if (tracksAnimationTicker <= tracksAnimationTickerMax)
            return;

        tracksAnimationTicker %= tracksAnimationTickerMax;
        hull.Sprite = hull.Sprite == sprites.Hull1 ? sprites.Hull2 : sprites.Hull1;
    }
}
