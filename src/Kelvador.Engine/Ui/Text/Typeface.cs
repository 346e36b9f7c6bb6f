using System.Buffers.Binary;
using System.Text;
using Kelvador.Engine.Storage;

namespace Kelvador.Engine.Ui;

/// <summary>One font file's measures, read from its TrueType tables: which glyph draws a character and how far it moves the pen.</summary>
internal sealed class Typeface
{
    private const ushort SegmentedMap = 4, GroupedMap = 12;

    private readonly byte[] file;
    private readonly float unitsPerEm;
    private readonly int metrics, metricCount;
    private readonly int map;

    public Typeface(string asset)
    {
        Asset = asset;
        file = File.ReadAllBytes(AssetFiles.PathOf(asset));
        unitsPerEm = Word(Table("head") + 18);
        var header = Table("hhea");
        (metrics, metricCount) = (Table("hmtx"), Word(header + 34));
        HeightPerEm = (SignedWord(header + 4) - SignedWord(header + 6)) / unitsPerEm;
        var os2 = Table("OS/2");
        CapitalHeight = Word(os2) >= 2 ? Word(os2 + 88) / unitsPerEm : 0;
        map = CharacterMap();
    }

    /// <summary>The file, as a name in the assets folder.</summary>
    public string Asset { get; }

    public float CapitalHeight { get; }

    /// <summary>The ascent plus the descent in ems, which is what the rasteriser takes for a face's size.</summary>
    public float HeightPerEm { get; }

    /// <summary>The glyph that draws a character, or 0 if the face has none.</summary>
    public int GlyphOf(int codePoint) => Word(map) == GroupedMap ? FromGroups(codePoint) : FromSegments(codePoint);

    public float Advance(int glyph) => Word(metrics + 4 * Math.Min(glyph, metricCount - 1)) / unitsPerEm;

    /// <summary>The map that reaches furthest: of groups (format 12), which holds emoji, if the file has one, else of segments.</summary>
    private int CharacterMap()
    {
        var maps = Table("cmap");
        var all = Enumerable.Range(0, Word(maps + 2)).Select(i => maps + Long(maps + 8 + 8 * i)).ToList();
        return all.Find(at => Word(at) == GroupedMap) is var grouped and > 0 ? grouped : all.First(at => Word(at) == SegmentedMap);
    }

    /// <summary>Looks a character up in format 12: ranges of characters whose glyphs are consecutive.</summary>
    private int FromGroups(int codePoint)
    {
        var (low, high) = (0, Long(map + 12) - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var group = map + 16 + 12 * middle;
            if (codePoint < Long(group))
                high = middle - 1;
            else if (codePoint > Long(group + 4))
                low = middle + 1;
            else
                return Long(group + 8) + codePoint - Long(group);
        }

        return 0;
    }

    /// <summary>Looks a character up in format 4, which holds the first 65,536 characters in segments ordered by their last one.</summary>
    private int FromSegments(int codePoint)
    {
        var columnBytes = Word(map + 6);
        var (low, high) = (0, columnBytes / 2 - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (Word(map + 14 + 2 * middle) < codePoint)
                low = middle + 1;
            else
                high = middle;
        }

        var end = map + 14 + 2 * low;
        var (first, delta, rangeAt) = (Word(end + 2 + columnBytes), Word(end + 2 + 2 * columnBytes), end + 2 + 3 * columnBytes);
        if (codePoint > char.MaxValue || codePoint < first || codePoint > Word(end))
            return 0;

        var index = Word(rangeAt) == 0 ? codePoint : Word(rangeAt + Word(rangeAt) + 2 * (codePoint - first));
        return index == 0 ? 0 : (index + delta) & 0xFFFF;
    }

    private int Table(string tag) =>
        Long(Enumerable.Range(0, Word(4)).Select(i => 12 + 16 * i).First(at => Encoding.ASCII.GetString(file, at, 4) == tag) + 8);

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));

    private int SignedWord(int at) => BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(at));

    private int Long(int at) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
}
