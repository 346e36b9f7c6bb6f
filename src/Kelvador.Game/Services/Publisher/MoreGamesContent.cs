namespace Kelvador.Game.Services;

/// <summary>An advertising slot of the overlay: its panel, its picture (whose object also carries a button) and its button.</summary>
public sealed record MoreGamesContent(Box rect, Image img, Button btnDownload)
{
    /// <summary>The advertised game's identifier in the store.</summary>
    public string appid { get; set; } = "";
}
