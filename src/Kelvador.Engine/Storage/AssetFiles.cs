namespace Kelvador.Engine.Storage;

/// <summary>The read-only files that ship with the game: art, sound, levels, texts and fonts.</summary>
public static class AssetFiles
{
    private static readonly Lazy<string> Folder = new(Locate);

    /// <summary>The assets folder: beside the program when published, further up in a checkout.</summary>
    public static string Root => Folder.Value;

    /// <summary>The full path of an asset, such as "levels/campaign.json".</summary>
    public static string PathOf(string asset) => Path.GetFullPath(Path.Combine(Root, asset));

    /// <summary>The whole text of an asset.</summary>
    public static string ReadText(string asset) => File.ReadAllText(PathOf(asset));

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "fonts")))
                return assets;
        }

        throw new DirectoryNotFoundException($"No assets folder beside or above {AppContext.BaseDirectory}");
    }
}
