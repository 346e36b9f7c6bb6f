namespace Kelvador.Game.Services;

/// <summary>A developer's panel that drives the rating dialog by hand and prints what it reports.</summary>
public sealed class SampleReviewImplementation(Label log) : Component
{
    public void DisplayReview() => HeadReviewManager.Instance.ShowReview();

    public void DisplayText(bool status, string text) => log.Text += text + "\n";

    protected override void OnStart()
    {
        var review = HeadReviewManager.Instance;
        review.OnReviewLoaded += DisplayText;
        review.OnReviewDisplayed += DisplayText;
        review.LoadReview();
    }
}
