using System.Collections.Concurrent;
using System.Text;

namespace Kelvador.Engine.Ui;

/// <summary>
/// The faces that text is set in, tried one after another for each character: the game's own face, one of the same weight for the
/// Latin, Greek and Cyrillic letters and accents that it lacks, then faces for Chinese, Japanese and Korean and for emoji, which draw
/// in one colour and take the text's tint. Layout and drawing both ask it, so they agree.
/// </summary>
public sealed class FontStack
{
    // Chinese, Japanese and Korean's .notdef glyph is a hollow box, and that is what a character that no face has shows as.
    private const int BoxFace = 2, Box = 0;

    // Both weights share these; there is one weight of each.
    private static readonly Lazy<Typeface>[] Shared =
    [
        new(() => new Typeface("fonts/DroidSansFallback.ttf")),
        new(() => new Typeface("fonts/NotoEmoji-Regular.ttf")),
    ];

    private static readonly Lazy<FontStack> RegularStack = new(() => new FontStack("fonts/Play-Regular.ttf", "fonts/NotoSans-Regular.ttf"));
    private static readonly Lazy<FontStack> BoldStack = new(() => new FontStack("fonts/Play-Bold.ttf", "fonts/NotoSans-Bold.ttf"));

    private readonly Lazy<Typeface>[] faces;

    // Drawing asks for every character of every frame; the fallbacks are read only when a character needs them.
    private readonly ConcurrentDictionary<int, Glyph> found = new();

    private FontStack(string own, string letters)
    {
        faces = [new(new Typeface(own)), new(() => new Typeface(letters)), .. Shared];
        CapitalHeight = faces[0].Value.CapitalHeight;
    }

    /// <summary>How many faces it tries.</summary>
    public int Count => faces.Length;

    /// <summary>The height of a capital of the game's own face, in ems.</summary>
    public float CapitalHeight { get; }

    /// <summary>The stack of the regular or the bold weight.</summary>
    public static FontStack Of(bool bold) => (bold ? BoldStack : RegularStack).Value;

    /// <summary>A face's file, as a name in the assets folder.</summary>
    public string AssetOf(int face) => faces[face].Value.Asset;

    /// <summary>A face's ascent plus its descent in ems, by which the rasteriser sizes it.</summary>
    public float HeightPerEm(int face) => faces[face].Value.HeightPerEm;

    /// <summary>The first face that has a character, its glyph and how many ems it moves the pen; one that no face has is a box.</summary>
    public Glyph Find(Rune character) => found.GetOrAdd(character.Value, Look, this);

    /// <summary>Whether a face has the character, so that it shows as itself and not as a box.</summary>
    public bool Shows(Rune character) => Find(character) is not { Face: BoxFace, Id: Box };

    /// <summary>How wide a text is in ems.</summary>
    public float Width(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text.EnumerateRunes())
            width += Find(character).Advance;
        return width;
    }

    private static Glyph Look(int codePoint, FontStack stack)
    {
        for (var face = 0; face < stack.Count; face++)
        {
            var typeface = stack.faces[face].Value;
            if (typeface.GlyphOf(codePoint) is var id and not 0)
                return new Glyph(face, id, typeface.Advance(id));
        }

        return new Glyph(BoxFace, Box, stack.faces[BoxFace].Value.Advance(Box));
    }

    /// <summary>A glyph of one of the faces, and how many ems it moves the pen.</summary>
    public readonly record struct Glyph(int Face, int Id, float Advance);
}
