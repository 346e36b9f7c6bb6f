/*
 * Accepts initialization and ad-timer shifts, but changes no state for either.
 */
namespace Kelvador.Game.Services;

// PENDING(services)
public sealed class AdsProcessor
{
    public void Init()
    {
    }

    public void ShiftAdTimers(TimeSpan pauseTimespan)
    {
    }
}
