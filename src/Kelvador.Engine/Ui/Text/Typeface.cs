using System.Buffers.Binary;
using System.Text;
using Kelvador.Engine.Storage;

namespace Kelvador.Engine.Ui;

/// <summary>The measures of one of the two faces, read from its TrueType tables, in ems.</summary>
internal sealed class Typeface
{
    private static readonly Lazy<Typeface> RegularFace = new(() => new Typeface("fonts/Play-Regular.ttf"));
    private static readonly Lazy<Typeface> BoldFace = new(() => new Typeface("fonts/Play-Bold.ttf"));

    private readonly byte[] file;
    private readonly Dictionary<char, float> advances = [];

    private Typeface(string asset)
    {
        file = File.ReadAllBytes(AssetFiles.PathOf(asset));
        float unitsPerEm = Word(Table("head") + 18);
        var (metrics, metricCount) = (Table("hmtx"), Word(Table("hhea") + 34));
        CapitalHeight = Word(Table("OS/2") + 88) / unitsPerEm;
        foreach (var (character, glyph) in Glyphs())
            advances[character] = Word(metrics + 4 * Math.Min(glyph, metricCount - 1)) / unitsPerEm;
    }

    public float CapitalHeight { get; }

    public static Typeface Of(bool bold) => (bold ? BoldFace : RegularFace).Value;

    public bool Has(char character) => advances.ContainsKey(character);

    public float Width(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text)
            width += advances.TryGetValue(character, out var advance) ? advance : advances['?'];
        return width;
    }

    /// <summary>Walks the segmented character map (format 4).</summary>
    private IEnumerable<(char Character, int Glyph)> Glyphs()
    {
        var maps = Table("cmap");
        var map = Enumerable.Range(0, Word(maps + 2)).Select(i => maps + Long(maps + 8 + 8 * i)).First(at => Word(at) == 4);
        var columnBytes = Word(map + 6);
        for (var end = map + 14; end < map + 14 + columnBytes; end += 2)
        {
            var (first, delta, rangeAt) = (Word(end + 2 + columnBytes), Word(end + 2 + 2 * columnBytes), end + 2 + 3 * columnBytes);
            for (var code = first; code <= Word(end) && code < char.MaxValue; code++)
            {
                var index = Word(rangeAt) == 0 ? code : Word(rangeAt + Word(rangeAt) + 2 * (code - first));
                if (index != 0)
                    yield return ((char)code, (index + delta) & 0xFFFF);
            }
        }
    }

    private int Table(string tag) =>
        Long(Enumerable.Range(0, Word(4)).Select(i => 12 + 16 * i).First(at => Encoding.ASCII.GetString(file, at, 4) == tag) + 8);

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));

    private int Long(int at) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
}
