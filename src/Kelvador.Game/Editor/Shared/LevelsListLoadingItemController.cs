/*
 * Animates the loading row's text by adding dots in a cycle; the texts are made once in OnAttach,
 * and OnFrame only picks the next.
 */
using Kelvador.Game.Text;

namespace Kelvador.Game.Editor;

/// <summary>The row at the end of the list that stands for the pages yet to come.</summary>
public sealed class LevelsListLoadingItemController : Component
{
    private const float DotSeconds = 0.2f;
    private const int MostDots = 3;

    private string[] textsByDotCount = [];
    private Label LoadingText = null!;
    private double LastTimeProcessedText;
    private int DotCount;

    protected override void OnAttach()
    {
        var text = Phrase.Of("LevelListLoadingItemText");
        textsByDotCount = [.. Enumerable.Range(0, MostDots + 1).Select(dots => text + new string('.', dots))];
        LoadingText = Owner.Find<Label>("Text");
    }

    protected override void OnFrame()
    {
        if (Clock.Since(LastTimeProcessedText) <= DotSeconds)
            return;

        LastTimeProcessedText = Clock.Fixed;
        // Runs 1, 2, 3, 0 and round again, as there are four texts; the count without dots is one
        // of them.
        DotCount = (DotCount + 1) % textsByDotCount.Length;
        LoadingText.Text = textsByDotCount[DotCount];
    }
}
