using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>A shock wave that runs out from a point of the screen. It is switched off: blasts draw a ring of their own.</summary>
public sealed class WaveExploPostProcessing : Visual
{
    private const float effectTime = 0.6f;
    private const float FinalRadius = 0.15f;
    private const float InitialAmplitude = 0.05f;

    private static readonly PerRun<int> effectsCount = new();

    private Vector2 center;

    /// <summary>How far the wave has run, as a share of the screen's width.</summary>
    public float radius { get; private set; }

    public float amplitude { get; private set; }

    public static void ResetEffectsCount() => effectsCount.Value = 0;

    /// <summary>What blasts call with their place on the screen. It shows nothing.</summary>
    public static void ShowEffectAt(Vector2 center)
    {
    }

    public void StartIt(Vector2 center)
    {
        (this.center, radius, amplitude, SortingLayer) = (center, 0, InitialAmplitude, SortingLayers.Effects);
        effectsCount.Value++;
        Tween.To(this, () => amplitude, value => amplitude = value, 0, effectTime);
        Tween.To(this, () => radius, value => radius = value, FinalRadius, effectTime).OnCompleteWithCoroutine(HandleComplete);
    }

    protected override void Draw(DrawList list)
    {
        var camera = Camera.Main;
        var ring = Area.Around(camera.ScreenToWorld(center), new Vector2(4 * radius * camera.HalfExtents.X));
        var color = Rgba.White.Faded(amplitude / InitialAmplitude);
        list.AddSprite(Sprite.Named("fx/shockwave"), ring, Matrix3x2.Identity, color.Pack(glow: 1));
    }

    private void HandleComplete()
    {
        effectsCount.Value--;
        Destroy();
    }
}
