namespace Kelvador.Game.Services;

/// <summary>The addresses of all the publisher's labels.</summary>
public sealed record OrvekSitesDataScriptable(IReadOnlyList<OrvekSitesData> listOfSitesData)
{
    /// <summary>The first label whose name is part of a game's identifier.</summary>
    public OrvekSitesData? GetSiteData(string packageName) =>
        listOfSitesData.FirstOrDefault(site => packageName.Contains(site.siteName, StringComparison.OrdinalIgnoreCase));
}
