namespace Kelvador.Content.Kit;

/// <summary>Keeps a decoration turning, or its tiles sliding, at any time scale.</summary>
public sealed class Drift : Component
{
    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Canvas units a second.</summary>
    public Vector2 Slide { get; init; }

    protected override void OnFrame()
    {
        // Worked out from the run's clock, so that a backdrop carries on from one menu to the next.
        Owner.LocalRotation = (float)(Clock.Real * Spin % 360);
        if (Owner.TryGet<Image>() is { Tiled: true, Sprite: { } tile } image)
        {
            var period = tile.Size * image.DetailScale;
            image.TileOffset = new Vector2((float)(Clock.Real * Slide.X % period.X), (float)(Clock.Real * Slide.Y % period.Y));
        }
    }
}
