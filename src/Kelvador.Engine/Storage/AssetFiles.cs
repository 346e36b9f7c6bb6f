namespace Kelvador.Engine.Storage;

/// <summary>The read-only files that ship with the game: art, sound, levels, texts and fonts.</summary>
public static class AssetFiles
{
    private static readonly Lazy<string> Folder = new(Locate);

    /// <summary>
    /// The assets folder: beside the program when published, in the Resources folder beside the program's own in a Mac's
    /// application bundle, further up in a checkout.
    /// </summary>
    public static string Root => Folder.Value;

    /// <summary>The full path of an asset, such as "levels/campaign.json".</summary>
    public static string PathOf(string asset) => Path.GetFullPath(Path.Combine(Root, asset));

    /// <summary>The whole text of an asset.</summary>
    public static string ReadText(string asset) => File.ReadAllText(PathOf(asset));

    private static string Locate() => Find(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException($"No assets folder beside or above {AppContext.BaseDirectory}");

    /// <summary>The assets folder for a program in <paramref name="programFolder"/>; null when there is none.</summary>
    public static string? Find(string programFolder)
    {
        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            foreach (var assets in new[] { Path.Combine(folder.FullName, "assets"), Path.Combine(folder.FullName, "Resources", "assets") })
            {
                if (Directory.Exists(Path.Combine(assets, "fonts")))
                    return assets;
            }
        }

        return null;
    }
}
