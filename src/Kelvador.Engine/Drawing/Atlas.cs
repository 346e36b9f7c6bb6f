/*
 * Reads sprites.json once, when a member first needs it, and answers from memory after that. Load
 * builds the page textures first, because each sprite entry gives its page as an index into them,
 * then the sprites, and last the links to their silhouettes. Find answers an unknown name with a
 * white square and a warning instead of failing.
 */
using System.Text.Json;
using Kelvador.Engine.Storage;

namespace Kelvador.Engine.Drawing;

/// <summary>The sprites that the bake packed into assets/baked/art.</summary>
public static class Atlas
{
    private const string Folder = "baked/art/";

    /// <summary>
    /// The default Lazy mode runs Load once even if threads race for it, and keeps an exception:
    /// after a failed load, each access throws it again.
    /// </summary>
    private static readonly Lazy<(Texture[] Pages, Texture[] ResidentPages, Dictionary<string, Sprite> Sprites)> Baked = new(Load);

    /// <summary>All the atlas pages.</summary>
    public static IReadOnlyList<Texture> Pages => Baked.Value.Pages;

    /// <summary>The pages that may be needed at any moment, which a renderer should load ahead of time and keep.</summary>
    public static IReadOnlyList<Texture> ResidentPages => Baked.Value.ResidentPages;

    /// <summary>The names of all sprites.</summary>
    public static IEnumerable<string> Names => Baked.Value.Sprites.Keys;

    internal static Sprite Find(string name)
    {
        if (Baked.Value.Sprites.TryGetValue(name, out var sprite))
            return sprite;

        Log.Warning($"There is no sprite \"{name}\".");
        // This needs a sprite named "white" in the bake, or the lookup throws. Each miss makes a
        // new copy, and sprites compare by reference, so two misses of one name are not equal.
        return Baked.Value.Sprites["white"] with { Name = name, Size = new Vector2(64) };
    }

    private static (Texture[], Texture[], Dictionary<string, Sprite>) Load()
    {
        using var document = JsonDocument.Parse(AssetFiles.ReadText(Folder + "sprites.json"));
        var pageList = document.RootElement.GetProperty("pages");
        var pages = pageList.EnumerateArray().Select(ReadPage).ToArray();
        var residentPages = pages.Where((_, i) => pageList[i].GetProperty("resident").GetBoolean()).ToArray();
        var entries = document.RootElement.GetProperty("sprites").EnumerateObject().ToList();
        var sprites = entries.ToDictionary(entry => entry.Name, entry => ReadSprite(entry.Name, entry.Value, pages));
        // This takes a second pass because a silhouette may stand later in the file than the
        // sprite that names it.
        foreach (var entry in entries)
        {
            if (entry.Value.TryGetProperty("flash", out var flash) && flash.GetString() is { } silhouette)
                sprites[entry.Name].Flash = sprites[silhouette];
        }

        return (pages, residentPages, sprites);
    }

    private static Texture ReadPage(JsonElement page)
    {
        var path = AssetFiles.PathOf(Folder + page.GetProperty("file").GetString());
        return new Texture(page.GetProperty("width").GetInt32(), page.GetProperty("height").GetInt32(), () => File.OpenRead(path));
    }

    private static Sprite ReadSprite(string name, JsonElement entry, Texture[] pages)
    {
        var page = pages[entry.GetProperty("page").GetInt32()];
        var pageSize = new Vector2(page.Width, page.Height);
        // On a page 2048 wide, x 512 and w 256 give 0.25 to 0.375 across.
        var uv = new Area(Pair("x", "y") / pageSize, (Pair("x", "y") + Pair("w", "h")) / pageSize);
        var border = entry.TryGetProperty("border", out var margins)
            ? new Vector4([.. margins.EnumerateArray().Select(margin => margin.GetSingle())])
            : default;
        return new Sprite(name, page, uv, Pair("width", "height"), Pair("pivotX", "pivotY"), border);

        Vector2 Pair(string x, string y) => new(entry.GetProperty(x).GetSingle(), entry.GetProperty(y).GetSingle());
    }
}
