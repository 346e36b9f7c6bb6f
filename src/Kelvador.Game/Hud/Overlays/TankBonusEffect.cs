/*
 * Drains the foreground picture's fill over a given time, one step a frame, and destroys the
 * object when it is empty.
 */
namespace Kelvador.Game.Hud;

/// <summary>A bonus icon that empties like a clock face and then goes.</summary>
public sealed class TankBonusEffect : Component
{
    public required Image _background { get; init; }

    public required Image _foreground { get; init; }

    public void SetIcon(Sprite icon) => _background.Sprite = _foreground.Sprite = icon;

    public void UpdateBonusTimer(float duration) => Run(CountDown(duration));

    private IEnumerable<Wait> CountDown(float duration)
    {
        // After 4 of 10 seconds the fill is 6 / 10 = 0.6. The loop tests the fill itself, so the
        // foreground must start above 0 or the icon goes at once.
        var remaining = duration;
        while (_foreground.FillAmount > 0)
        {
            remaining -= Clock.Delta;
            _foreground.FillAmount = remaining / duration;
            yield return Wait.NextFrame;
        }

        Owner.Destroy();
    }
}
