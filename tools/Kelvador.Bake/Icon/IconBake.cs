using System.Buffers.Binary;
using System.Text;
using Kelvador.Bake.Art;
using SkiaSharp;

namespace Kelvador.Bake.Icon;

/// <summary>
/// Writes the game's icon for a Mac's application bundle: an .icns file, which is a list of PNG pictures of 16 to 1024 pixels,
/// each under the four-letter type that names its size on a normal and on a high-resolution screen.
/// </summary>
internal static class IconBake
{
    public const string FileName = "Kelvador.icns";

    private const string DrawingName = "icons/app";
    private const int HeaderBytes = 8;

    // The types for 32, 64, 256 and 512 pixels each appear twice: once at their own size, once as the double of the size below.
    private static readonly (string Type, int Pixels)[] Entries =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static void Run(string assetsFolder)
    {
        var artFolder = Path.Combine(assetsFolder, "art");
        var drawing = new DrawingReader(artFolder).Read(Path.Combine(artFolder, DrawingName + ".svg")).Single();
        var renderer = new SpriteRenderer(Path.Combine(assetsFolder, "fonts"));
        var pictures = Entries.Select(entry => entry.Pixels).Distinct()
            .ToDictionary(pixels => pixels, pixels => Png(renderer, drawing, pixels));

        var output = Directory.CreateDirectory(Path.Combine(assetsFolder, "baked", "icon"));
        File.WriteAllBytes(Path.Combine(output.FullName, FileName), Icns(Entries.Select(entry => (entry.Type, pictures[entry.Pixels]))));
        Console.WriteLine($"icon: {FileName} with {Entries.Length} pictures of {pictures.Keys.Min()} to {pictures.Keys.Max()} px");
    }

    /// <summary>The file: its magic and length, then each entry's type, length (its own eight bytes included) and data, big-endian.</summary>
    public static byte[] Icns(IEnumerable<(string Type, byte[] Data)> entries)
    {
        using var file = new MemoryStream();
        file.Write(Header("icns", 0));
        foreach (var (type, data) in entries)
        {
            file.Write(Header(type, data.Length));
            file.Write(data);
        }

        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }

    private static byte[] Header(string type, int dataLength)
    {
        var header = new byte[HeaderBytes];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), HeaderBytes + dataLength);
        return header;
    }

    private static byte[] Png(SpriteRenderer renderer, Drawing drawing, int pixels)
    {
        var sprite = renderer.Render(drawing with { Scale = pixels / drawing.Size.X, HasFlash = false });
        using var png = sprite.Picture.Image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new IOException($"the icon at {pixels} px could not be encoded");
        return png.ToArray();
    }
}
