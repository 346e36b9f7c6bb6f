namespace Kelvador.Game.Services;

/// <summary>An ad for another of the publisher's games.</summary>
public sealed class InHouseAdsData
{
    /// <summary>Null until the picture has arrived.</summary>
    public Sprite? sprite { get; set; }

    public string appId { get; set; } = "";
}
