namespace Kelvador.Game.Platform;

/// <summary>One ad. A banner can be shown again and again; the other kinds are spent once shown.</summary>
public interface IAd
{
    event Action<AdEvent>? Raised;

    bool IsLoaded { get; }

    /// <summary>Where a banner sits; the other kinds cover the screen.</summary>
    BannerPosition Position { get; set; }

    void Load(string keyword);

    void Show();

    /// <summary>Takes it off the screen for good; it raises nothing more.</summary>
    void Destroy();
}
