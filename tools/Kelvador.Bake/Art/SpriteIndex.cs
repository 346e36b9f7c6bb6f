/*
 * Turns laid-out atlas pages into a JSON index: a list of pages and a map from sprite name to
 * place and size. Save flattens the pages through Lines, which yields one entry for a drawing and
 * another for its silhouette. Entries name their page by its position in the list given to Save.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Kelvador.Bake.Art;

/// <summary>Writes sprites.json, one sprite a line so that a bake's changes can be read in a diff.</summary>
internal static class SpriteIndex
{
    private const string FlashSuffix = ".flash";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static void Save(IReadOnlyList<AtlasPage> pages, string path)
    {
        // Each line begins with its quoted name, so a sprite keeps its place in the file even when
        // packing moves it to another page.
        var lines = pages.SelectMany((page, number) => page.Sprites.SelectMany(sprite => Lines(sprite, page, number)))
            .Order(StringComparer.Ordinal);
        var pageList = JsonSerializer.Serialize(pages.Select(Entry), Options);
        File.WriteAllText(path, $"{{\"pages\":{pageList},\n\"sprites\":{{\n{string.Join(",\n", lines)}\n}}}}\n");
    }

    /// <summary>
    /// Residency is read from the first sprite, so a page needs at least one.
    /// </summary>
    private static object Entry(AtlasPage page) =>
        new { File = page.FileName, page.Width, page.Height, Resident = Atlases.IsResident(page.Sprites[0].Drawing.Atlas) };

    private static IEnumerable<string> Lines(Sprite sprite, AtlasPage page, int number)
    {
        var name = sprite.Drawing.Name;
        yield return Line(name, sprite, number, page.PositionOf(sprite.Picture), sprite.Flash == null ? null : name + FlashSuffix);
        if (sprite.Flash != null)
        {
            yield return Line(name + FlashSuffix, sprite, number, page.PositionOf(sprite.Flash), null);
        }
    }

    private static string Line(string name, Sprite sprite, int page, SKPointI at, string? flash)
    {
        var drawing = sprite.Drawing;
        // W and H are pixels, the others unscaled: a width of 10 at scale 1.5 gives W 15.
        var entry = new
        {
            Page = page,
            at.X,
            at.Y,
            W = sprite.Picture.Image.Width,
            H = sprite.Picture.Image.Height,
            Width = drawing.Size.X,
            Height = drawing.Size.Y,
            PivotX = drawing.Pivot.X,
            PivotY = drawing.Pivot.Y,
            drawing.Border,
            Flash = flash,
        };
        return $"{JsonSerializer.Serialize(name)}:{JsonSerializer.Serialize(entry, Options)}";
    }
}
