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
        var lines = pages.SelectMany((page, number) => page.Sprites.SelectMany(placed => Lines(placed, number)))
            .Order(StringComparer.Ordinal);
        var pageList = JsonSerializer.Serialize(pages.Select(page => new { page.File, page.Width, page.Height }), Options);
        File.WriteAllText(path, $"{{\"pages\":{pageList},\n\"sprites\":{{\n{string.Join(",\n", lines)}\n}}}}\n");
    }

    private static IEnumerable<string> Lines(PlacedSprite placed, int page)
    {
        var name = placed.Sprite.Drawing.Name;
        var flash = placed.Sprite.Flash == null ? null : name + FlashSuffix;
        yield return Line(name, placed.Sprite, page, placed.Position, flash);
        if (flash != null)
        {
            yield return Line(flash, placed.Sprite, page, placed.FlashPosition, null);
        }
    }

    private static string Line(string name, Sprite sprite, int page, SKPointI at, string? flash)
    {
        var drawing = sprite.Drawing;
        var entry = new
        {
            Page = page,
            at.X,
            at.Y,
            W = sprite.Image.Width,
            H = sprite.Image.Height,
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
