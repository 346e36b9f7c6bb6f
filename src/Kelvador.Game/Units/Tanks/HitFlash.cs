using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>Turns a unit's sprites white for a couple of frames after a hit.</summary>
public sealed class HitFlash(params SpriteRenderer[] sprites)
{
    private int flashFrames;

    /// <summary>Short of pure white, so that a unit held in a beam can still be told apart.</summary>
    public float Strength { get; init; } = 0.6f;

    public bool IsRunning => flashFrames > 0;

    public void Start() => flashFrames = GlobalCommons.FlashFrameCount;

    public void Update()
    {
        if (!IsRunning)
            return;

        flashFrames--;
        Tint();
    }

    public void Stop()
    {
        flashFrames = 0;
        Tint();
    }

    private void Tint()
    {
        foreach (var sprite in sprites)
            sprite.Flash = IsRunning ? Strength : 0;
    }
}
