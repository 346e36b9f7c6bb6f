/*
 * Bakes the SVG drawings of the art folder into PNG pages and an index. Run renders all sprites,
 * packs them atlas by atlas, and only then replaces the old output, so a fault in the art throws
 * while the earlier bake is still in place. RenderAll works on the files in parallel and gathers
 * their faults to report them together.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Xml;

namespace Kelvador.Bake.Art;

/// <summary>Turns the drawings in assets/art into atlas pages and their index. See docs/art.md.</summary>
internal static class ArtBake
{
    public static void Run(string assetsFolder)
    {
        var clock = Stopwatch.StartNew();
        var sprites = RenderAll(Path.Combine(assetsFolder, "art"), Path.Combine(assetsFolder, "fonts"));
        // Pack is lazy. ToList makes it finish here, so that a sprite too large for a page throws
        // before anything is deleted.
        var pages = sprites.GroupBy(sprite => sprite.Drawing.Atlas).SelectMany(atlas => AtlasPacker.Pack(atlas.Key, atlas)).ToList();

        var output = Directory.CreateDirectory(Path.Combine(assetsFolder, "baked", "art"));
        // A bake with fewer pages would otherwise leave stale ones behind.
        foreach (var oldPage in output.GetFiles("*.png"))
        {
            oldPage.Delete();
        }

        Parallel.ForEach(pages, page => page.Save(output.FullName));
        SpriteIndex.Save(pages, Path.Combine(output.FullName, "sprites.json"));

        var sizes = string.Join(", ", pages.Select(page => $"{page.FileName} {page.Width}x{page.Height}"));
        Console.WriteLine($"art: {sprites.Count} sprites on {sizes} in {clock.Elapsed.TotalSeconds:0.0} s");
    }

    private static List<Sprite> RenderAll(string artFolder, string fontFolder)
    {
        var reader = new DrawingReader(artFolder);
        var renderer = new SpriteRenderer(fontFolder);
        var sprites = new ConcurrentBag<Sprite>();
        var faults = new ConcurrentBag<string>();
        Parallel.ForEach(reader.Files, file =>
        {
            try
            {
                foreach (var drawing in reader.Read(file))
                {
                    sprites.Add(renderer.Render(drawing));
                }
            }
            catch (Exception error) when (error is InvalidDataException or XmlException or FormatException)
            {
                faults.Add($"{Path.GetRelativePath(artFolder, file)}: {error.Message}");
            }
        });

        // A variant can clash with a file: "red" of ui/key.svg and a file ui/key-red.svg both give
        // ui/key-red.
        foreach (var twins in sprites.CountBy(sprite => sprite.Drawing.Name).Where(count => count.Value > 1))
        {
            faults.Add($"{twins.Key} is drawn twice");
        }

        // The bag's order depends on thread timing; sorting by name gives the packer the same
        // input on each run.
        return faults.IsEmpty
            ? [.. sprites.OrderBy(sprite => sprite.Drawing.Name, StringComparer.Ordinal)]
            : throw new InvalidDataException(string.Join(Environment.NewLine, faults.Order(StringComparer.Ordinal)));
    }
}
