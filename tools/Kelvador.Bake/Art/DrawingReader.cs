/*
 * Turns the SVG files of the art folder into Drawing records whose text needs no other file. The
 * constructor sorts the files: names with a leading underscore go to the ShapeLibrary, the others
 * become Files, and each palette.json goes to Palettes. Read then borrows missing shapes, takes
 * name, atlas and settings from the path and the root's attributes, and fills in colours last.
 * ArtBake calls Read from several threads at once, so it must not change the reader's fields.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Kelvador.Bake.Art;

/// <summary>Reads the SVG files of the art folder, filling in shared shapes and palette colours.</summary>
internal sealed class DrawingReader
{
    private const float WorldScale = 1;
    private const float InterfaceScale = 2;

    private readonly string artFolder;
    private readonly ShapeLibrary library;
    private readonly Palettes palettes;

    public DrawingReader(string artFolder)
    {
        this.artFolder = artFolder;
        var isLibrary = Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .ToLookup(file => Path.GetFileName(file).StartsWith('_'));
        Files = [.. isLibrary[false]];
        library = new ShapeLibrary(isLibrary[true]);
        palettes = new Palettes(Directory.EnumerateFiles(artFolder, "palette.json", SearchOption.AllDirectories));
    }

    public IReadOnlyList<string> Files { get; }

    /// <summary>The file's drawing, or one for each of its colour variants.</summary>
    public IEnumerable<Drawing> Read(string file)
    {
        var root = XElement.Load(file);
        // Has to come before the root is turned into text, so that borrowed shapes are included
        // and their var(--name) colours are filled in too.
        library.Complete(root, file);

        // ui/key.svg under the art folder becomes "ui/key" on any system; Atlases.Of splits the
        // name at the slash.
        var name = Path.ChangeExtension(Path.GetRelativePath(artFolder, file), null).Replace('\\', '/');
        var atlas = Atlases.Of(name);
        var size = SizeOf(root);
        root.SetAttributeValue("width", size.X);
        root.SetAttributeValue("height", size.Y);
        var drawing = new Drawing(
            name,
            atlas,
            root.ToString(SaveOptions.DisableFormatting),
            size,
            Numbers(root, "data-scale", 1)?[0] ?? (atlas == Atlases.World ? WorldScale : InterfaceScale),
            new Vector2(Numbers(root, "data-pivot", 2) ?? [0.5f, 0.5f]),
            Numbers(root, "data-border", 4) ?? [0, 0, 0, 0],
            (string?)root.Attribute("data-flash") == "true");

        var palette = Words(root, "data-palette") ?? [];
        // The variant's palette stands first, so its colours win over those of data-palette.
        // Variants "red blue" of ui/key give ui/key-red and ui/key-blue.
        return Words(root, "data-variants") is { } variants
            ? variants.Select(variant => Painted(drawing, [variant, .. palette]) with { Name = $"{name}-{variant}" })
            : [Painted(drawing, palette)];
    }

    private Drawing Painted(Drawing drawing, string[] palette) => drawing with { Svg = palettes.Apply(drawing.Svg, palette) };

    private static Vector2 SizeOf(XElement root)
    {
        if (Numbers(root, "width", 1) is [var width] && Numbers(root, "height", 1) is [var height])
        {
            return new Vector2(width, height);
        }

        // Reached unless both width and height are given; the last two numbers of a viewBox are
        // its width and height.
        var box = Numbers(root, "viewBox", 4) ?? throw new InvalidDataException("the root needs a viewBox, or a width and a height");
        return new Vector2(box[2], box[3]);
    }

    private static string[]? Words(XElement root, string attribute) =>
        root.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// A missing attribute gives null, which lets callers supply a default, but a blank one has no
    /// words and throws.
    /// </summary>
    private static float[]? Numbers(XElement root, string attribute, int count) => Words(root, attribute) switch
    {
        null => null,
        var words when words.Length == count => [.. words.Select(word => float.Parse(word, CultureInfo.InvariantCulture))],
        _ => throw new InvalidDataException($"{attribute} takes {count} number(s)"),
    };
}
