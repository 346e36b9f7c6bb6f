namespace Kelvador.Game.Hud;

/// <summary>A bonus icon that empties like a clock face and then goes.</summary>
public sealed class TankBonusEffect : Component
{
    public required Image Background { get; init; }

    public required Image Foreground { get; init; }

    public void SetIcon(Sprite icon) => Background.Sprite = Foreground.Sprite = icon;

    public void UpdateBonusTimer(float duration) => Run(CountDown(duration));

    private IEnumerable<Wait> CountDown(float duration)
    {
        var remaining = duration;
        while (Foreground.FillAmount > 0)
        {
            remaining -= Clock.Delta;
            Foreground.FillAmount = remaining / duration;
            yield return Wait.NextFrame;
        }

        Owner.Destroy();
    }
}
