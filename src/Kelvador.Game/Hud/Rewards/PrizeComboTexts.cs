/*
 * Keeps two labels in step with the combo. UpdateComboText picks their texts and alphas from the
 * combo's length and pops a line to draw the eye, and FadeOut ends the display and then calls
 * back.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Text;

namespace Kelvador.Game.Hud;

/// <summary>The two lines over the prize box: the length of the combo, and praise for it.</summary>
internal sealed class PrizeComboTexts
{
    private const float ShownAlpha = 0.5f;
    private const float PopScale = 1.2f;
    private const float PopSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;

    private readonly Label CountdownText;
    private readonly Label AwesomeText;

    public PrizeComboTexts(Label combo, Label praise)
    {
        (CountdownText, AwesomeText) = (combo, praise);
        combo.Alpha = praise.Alpha = 0;
        (combo.FontSize, combo.Box.AnchoredPosition) = (100, new Vector2(0, 100));
    }

    public void UpdateComboText(int combo)
    {
        // A box that bounces on the floor does not cry out anew each time.
        var ouch = Phrase.Of("PrizeOuch");
        if (CountdownText.Text != ouch)
            Pop(CountdownText);

        // A combo of 1 hides the count and has empty praise, so nothing is seen; a combo of 0
        // shows the cry without praise.
        CountdownText.Alpha = combo == 1 ? 0 : ShownAlpha;
        AwesomeText.Alpha = combo == 0 ? 0 : ShownAlpha;
        if (combo == 0)
        {
            CountdownText.Text = ouch;
            return;
        }

        var praise = combo switch
        {
            >= 10 => Phrase.Of("PrizeAwesome"),
            >= 5 => Phrase.Of("PrizeGreat"),
            >= 2 => Phrase.Of("PrizeNice"),
            _ => "",
        };
        // Praise pops when its tier changes: going from 4 to 5 does so, going from 5 to 6 does
        // not.
        if (AwesomeText.Text != praise)
        {
            AwesomeText.Text = praise;
            Pop(AwesomeText);
        }

        if (combo > 1)
            CountdownText.Text = $"{combo}{Phrase.Of("GameplayUICombo")}!";
    }

    public void FadeOut(Action then)
    {
        AwesomeText.TweenAlpha(0, FadeSeconds);
        // The callback hangs on one of two equally long fades, so it runs once.
        CountdownText.TweenAlpha(0, FadeSeconds).OnCompleteWithCoroutine(then);
    }

    private static void Pop(Label line)
    {
        // A pop still running would go on changing the scale, so it is stopped before the new one
        // starts.
        line.Owner.KillTweens();
        line.Owner.LocalScale = new Vector2(PopScale);
        line.Owner.TweenScale(1, PopSeconds);
    }
}
