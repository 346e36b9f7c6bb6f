/*
 * Turns the time left for the prize into a face, colour and text, touching them only when the
 * whole second changes, so it can be called each frame.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Text;

namespace Kelvador.Game.Menus;

/// <summary>The countdown on the prize button.</summary>
internal sealed class PrizeTimer(Image face, Label text, Sprite waitingFace, Rgba waitingColor)
{
    /// <summary>
    /// Differs from 0, which stands for the last fraction of a second, still waiting.
    /// </summary>
    private const long Ready = -1;

    private readonly Sprite? readyFace = face.Sprite;
    /// <summary>
    /// Null until the first update, which therefore always draws.
    /// </summary>
    private long? shownSeconds;

    public static bool IsPrizeDue => GlobalBalance.GetTimeLeftForPrize(initialCheck: true) <= TimeSpan.Zero;

    public void UpdatePrizeTimerText()
    {
        var left = GlobalBalance.GetTimeLeftForPrize(initialCheck: true);
        var seconds = left > TimeSpan.Zero ? (long)left.TotalSeconds : Ready;
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        (face.Sprite, face.Color) = seconds == Ready ? (readyFace, Rgba.White) : (waitingFace, waitingColor);
        // Hours aren't wrapped into days: 26 hours, 5 minutes and 9 seconds read 26:05:09.
        text.Text = seconds == Ready
            ? Phrase.Of("PrizeReady")
            : $"{(int)left.TotalHours:0}:{left.Minutes:00}:{left.Seconds:00}";
    }
}
