/*
 * Walks the baked icns container entry by entry and compares what it holds with a table of types
 * and pixel sizes. The header is checked first, then each entry's own length leads to the next,
 * and the sizes found go into a dictionary. Comparing whole dictionaries at the end makes a
 * missing, extra or wrongly sized entry fail alike.
 */
using System.Buffers.Binary;
using System.Text;
using Kelvador.Engine.Storage;

namespace Kelvador.Tests.Desktop;

public class MacIconTests
{
    // What each type of entry must hold, in pixels; macOS picks the picture for a size and a screen by type alone.
    private static readonly (string Type, int Pixels)[] PixelsOfType =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    [Fact]
    public void The_bundles_icon_holds_a_square_png_of_each_size_under_the_type_that_names_it()
    {
        var icon = File.ReadAllBytes(AssetFiles.PathOf("baked/icon/Kelvador.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icon, 0, 4));
        Assert.Equal(icon.Length, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));

        var found = new Dictionary<string, (int Width, int Height)>();
        // Entries start after the 8-byte header, and a length counts its entry's own 8 bytes of
        // type and length.
        for (var at = 8; at < icon.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(at + 4));
            var png = icon.AsSpan(at + 8, length - 8);
            Assert.True(png.StartsWith(PngSignature));
            // A PNG has its big-endian width at byte 16 and height at byte 20; Add throws on a
            // repeated type.
            found.Add(
                Encoding.ASCII.GetString(icon, at, 4),
                (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..])));
            at += length;
        }

        Assert.Equal(PixelsOfType.ToDictionary(entry => entry.Type, entry => (entry.Pixels, entry.Pixels)), found);
    }
}
