/*
 * Imitates an ad's life with panels in the game's own window. Load decides from the fill flag
 * whether the ad counts as loaded, Show then puts up a banner or covers the screen, and Destroy
 * takes the panel away and silences further events. Events are posted to the runtime, not raised
 * inside the call that causes them, so a caller may subscribe after calling Load or Show.
 */
namespace Kelvador.Game.Platform;

/// <summary>An ad of the <see cref="LocalAdNetwork"/>.</summary>
public sealed class LocalAd(AdKind kind, bool fills) : IAd
{
    public static readonly Template BannerTemplate = new("StandIns/Banner");

    private SceneObject? shown;
    private bool isDestroyed;

    public event Action<AdEvent>? Raised;

    public bool IsLoaded { get; private set; }

    public BannerPosition Position
    {
        get;
        set
        {
            field = value;
            if (kind == AdKind.Banner && shown.Exists())
                PlaceBanner(shown);
        }
    }

    public void Load(string keyword) => Runtime.Current.Post(() =>
    {
        // Checked when the posted action runs, so an ad destroyed in the meantime stays unloaded.
        IsLoaded = fills && !isDestroyed;
        Raise(fills ? AdEvent.Loaded : AdEvent.FailedToLoad);
    });

    public void Show()
    {
        if (kind == AdKind.Banner)
            ShowBanner();
        else if (IsLoaded && Scene.TryFind<StandInAdPanel>() is null)
            CoverScreen();
        else
            RaiseLater(AdEvent.FailedToShow);
    }

    public void Destroy()
    {
        (isDestroyed, IsLoaded) = (true, false);
        shown?.Destroy();
    }

    private void ShowBanner()
    {
        // A banner that is not loaded or is already up is left alone, without a FailedToShow
        // event.
        if (!IsLoaded || shown.Exists())
            return;

        shown = BannerTemplate.Instantiate();
        shown.KeepAcrossScenes = true;
        PlaceBanner(shown);
    }

    private void PlaceBanner(SceneObject canvas)
    {
        var strip = canvas.Children[0].Box!;
        // Anchors and pivot share one point, so a zero offset puts the strip flush with that edge
        // or corner.
        strip.AnchorMin = strip.AnchorMax = strip.Pivot = Position switch
        {
            BannerPosition.Top => Anchor.Top,
            BannerPosition.TopLeft => Anchor.TopLeft,
            BannerPosition.TopRight => Anchor.TopRight,
            BannerPosition.BottomLeft => Anchor.BottomLeft,
            BannerPosition.BottomRight => Anchor.BottomRight,
            _ => Anchor.Bottom,
        };
        strip.AnchoredPosition = Vector2.Zero;
    }

    private void CoverScreen()
    {
        var pays = kind is AdKind.Rewarded or AdKind.RewardedInterstitial;
        // One load pays for one showing; the next needs another Load. A banner keeps its loaded
        // state.
        IsLoaded = false;
        shown = (pays ? StandInAdPanel.VideoTemplate : StandInAdPanel.StillTemplate).Instantiate();
        shown.KeepAcrossScenes = true;
        shown.Get<StandInAdPanel>().Ended += watched =>
        {
            if (watched)
                RaiseLater(AdEvent.Rewarded);
            RaiseLater(AdEvent.Closed);
        };
        RaiseLater(AdEvent.Opening);
        RaiseLater(AdEvent.ImpressionRecorded);
    }

    private void RaiseLater(AdEvent what) => Runtime.Current.Post(() => Raise(what));

    private void Raise(AdEvent what)
    {
        if (!isDestroyed)
            Raised?.Invoke(what);
    }
}
