using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>A number that runs up to a sum of coins in about a second and a half, and by at least one coin a frame.</summary>
public sealed class CoinCountUp(int target)
{
    private const float Seconds = 1.5f;

    private readonly int stepPerSecond = Math.Max(1, (int)(target / Seconds));

    public int Value { get; private set; }

    public bool IsComplete => Value >= target;

    /// <summary>Counts on for one frame and shows the new value.</summary>
    public void Step(Label label)
    {
        Value = Math.Min(target, Value + Math.Max(1, (int)(Clock.Delta * stepPerSecond)));
        label.ShowNumber(Value);
        SoundManager.instance.PlayCoinCountSound();
    }
}
