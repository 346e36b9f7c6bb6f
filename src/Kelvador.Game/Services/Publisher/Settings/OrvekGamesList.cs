namespace Kelvador.Game.Services;

/// <summary>The publisher's games. The names are the server's.</summary>
public sealed record OrvekGamesList
{
    public IReadOnlyList<OrvekGameListData?>? gamesdata { get; init; } = [];

    /// <summary>Empty for a game that is not listed.</summary>
    public string GetAppStoreId(string packageName) =>
        gamesdata?.FirstOrDefault(game => game?.packageName == packageName)?.appStoreId ?? "";
}
