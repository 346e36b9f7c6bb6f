using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Asks the store for the right to show its rating dialog, and shows it later.</summary>
public sealed class HeadReviewManager : Component
{
    private static readonly Singleton<HeadReviewManager> Registered = new();

    private readonly IStoreReview client = GamePlatform.Current.Review;
    private ReviewToken? token;

    public static HeadReviewManager Instance =>
        Registered.Find() ?? (Registered.Value = new SceneObject(nameof(HeadReviewManager)).Add<HeadReviewManager>());

    /// <summary>Told at each <see cref="LoadReview"/> how things stand at that moment, not how the request ends.</summary>
    public Action<bool, string>? OnReviewLoaded { get; set; }

    public Action<bool, string>? OnReviewDisplayed { get; set; }

    /// <summary>Whether the last request succeeded. It stays true once the token has been used.</summary>
    public bool IsReviewReady { get; private set; }

    public void LoadReview()
    {
        if (token is null)
            Run(Request());
        OnReviewLoaded?.Invoke(IsReviewReady, "");
    }

    public void ShowReview()
    {
        if (token is null)
            OnReviewDisplayed?.Invoke(false, "Review failed to load.");
        else
            Run(Launch(token));
    }

    protected override void OnAttach()
    {
        if (!Registered.ClaimForRun(this))
            Owner.Destroy();
    }

    private IEnumerable<Wait> Request()
    {
        var request = client.Request();
        yield return request.End;
        token = request.IsCompletedSuccessfully ? request.Result : null;
        IsReviewReady = token is not null;
    }

    private IEnumerable<Wait> Launch(ReviewToken granted)
    {
        var launch = client.Launch(granted);
        yield return launch.End;
        token = null;
        var error = launch.IsCompletedSuccessfully ? launch.Result : ReviewError.LaunchFailed;
        var shown = error == ReviewError.None;
        OnReviewDisplayed?.Invoke(shown, shown ? "Review displayed successfully." : error.ToString());
    }
}
