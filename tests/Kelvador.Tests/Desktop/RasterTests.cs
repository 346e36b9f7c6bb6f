/*
 * Checks fonts, text layout and bitmaps against independent readings. Glyphs found by FontStack
 * are compared with a referee, the StbTrueTypeSharp rasteriser opened on the same font file, for
 * glyph id and advance; FontFace then shows that the glyph leaves ink. Label widths are compared
 * with the sum of the referee's advances, and PageReader with the general decoder of Bitmap. The
 * tests that make labels start a sandbox game first, while the others work on the font and bitmap
 * types directly.
 */
using System.Text;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Kelvador.Desktop.Rendering;
using Kelvador.Engine.Storage;
using Kelvador.Playtest;

namespace Kelvador.Tests.Desktop;

public class RasterTests
{
    /// <summary>
    /// Rounding to a whole pixel at this size costs at most 1/65536 em, about 0.000015, which is
    /// well inside the tolerance of 0.0001 used below.
    /// </summary>
    private const float MeasuringSize = 65536;

    [Theory]
    [InlineData(false, "AVAIL Wij 19% Łódź Ωμέγα Танк", "fonts/Play-Regular.ttf")]
    [InlineData(true, "AVAIL Wij 19% Łódź Ωμέγα Танк", "fonts/Play-Bold.ttf")]
    [InlineData(false, "ễơưǍỹἀ", "fonts/NotoSans-Regular.ttf")]
    [InlineData(true, "ễơưǍỹἀ", "fonts/NotoSans-Bold.ttf")]
    [InlineData(false, "戦車漢字かなカナ한국어", "fonts/DroidSansFallback.ttf")]
    [InlineData(true, "戦車한국", "fonts/DroidSansFallback.ttf")]
    [InlineData(false, "🚀😀❤🎮🇩", "fonts/NotoEmoji-Regular.ttf")]
    [InlineData(true, "🚀", "fonts/NotoEmoji-Regular.ttf")]
    public void Each_script_is_drawn_by_a_face_that_has_its_glyph(bool bold, string text, string asset)
    {
        var stack = FontStack.Of(bold);
        using var face = FontFace.Load(stack, FaceNamed(stack, asset));
        var referee = Referee(asset);

        // Spaces are dropped because they have no ink to find, and runes are used so that a
        // surrogate pair such as 🚀 counts as one character.
        foreach (var character in text.Replace(" ", "").EnumerateRunes())
        {
            var glyph = stack.Find(character);
            Assert.True(stack.Shows(character), $"{character} shows as a box");
            // The asset is compared along with the id, since an id has a meaning only within its
            // own font file.
            Assert.Equal((asset, referee.GetGlyphId(character.Value)), (stack.AssetOf(glyph.Face), glyph.Id));
            Assert.Equal(AdvanceOf(referee, stack, glyph), glyph.Advance, tolerance: 1e-4f);
            Assert.Contains(face.Rasterise(glyph.Id, pixelsPerEm: 32).Coverage, ink => ink > 128);
        }
    }

    [Theory]
    [InlineData("ก")]
    [InlineData("ሀ")]
    [InlineData("\U0010FFFD")]
    [InlineData("\uFFFF")]
    public void A_character_that_no_face_has_is_drawn_as_a_box(string text)
    {
        var stack = FontStack.Of(bold: false);
        var glyph = stack.Find(Rune.GetRuneAt(text, 0));
        using var face = FontFace.Load(stack, glyph.Face);
        var box = face.Rasterise(glyph.Id, pixelsPerEm: 64);

        Assert.False(stack.Shows(Rune.GetRuneAt(text, 0)));
        // At 64 pixels per em the box must be 38.4 to 51.2 pixels high, and from 19.2 pixels wide
        // up to its own advance.
        Assert.InRange(box.Height, 0.6f * 64, 0.8f * 64);
        Assert.InRange(box.Width, 0.3f * 64, glyph.Advance * 64);

        // Ink on both sides of the middle row and none between them: an outline, not a block or a blank.
        var row = box.Coverage.AsSpan(box.Height / 2 * box.Width, box.Width);
        Assert.Equal((true, true, 0), (IsInked(row[..4]), IsInked(row[^4..]), (int)row[box.Width / 2]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Text_is_laid_out_as_wide_as_the_rasteriser_draws_it(bool bold)
    {
        using var game = Driver.StartSandbox();
        const string Mixed = "AVAIL Wij 19% Танк Nguyễn 漢 Ada 🚀 한국 ก";
        var label = new SceneObject("Label").Add(new Label { Text = Mixed, FontSize = 100, Bold = bold });
        var stack = FontStack.Of(bold);
        var referees = Enumerable.Range(0, stack.Count).Select(face => Referee(stack.AssetOf(face))).ToList();

        // Each advance is taken from the referee of the face that the stack chose for that
        // character. A plain sum is expected, so kerning in a pair such as AV would make the label
        // differ.
        var drawn = label.Text.EnumerateRunes().Select(stack.Find).Sum(glyph => AdvanceOf(referees[glyph.Face], stack, glyph));
        Assert.Equal(label.PreferredSize.X, 100 * drawn, tolerance: 0.1f);
    }

    [Fact]
    public void A_name_whose_accents_come_apart_shows_them_on_its_letters()
    {
        using var game = Driver.StartSandbox();
        var composed = new SceneObject("Composed").Add(new Label { Text = "Łódź Żółw 한국", FontSize = 100 });
        // FormD splits ó into o and a combining acute, and a Hangul syllable into its parts; the
        // laid out width must not change for it.
        var apart = composed.Text.Normalize(NormalizationForm.FormD);
        var decomposed = new SceneObject("Apart").Add(new Label { Text = apart, FontSize = 100 });

        // Half of a surrogate pair is no character, so it must take the width of U+FFFF, which is
        // drawn as a box.
        var halfPair = new SceneObject("Half").Add(new Label { Text = "Łódź \uD83D", FontSize = 100 });

        Assert.NotEqual(composed.Text, decomposed.Text);
        Assert.Equal(composed.PreferredSize.X, decomposed.PreferredSize.X, tolerance: 0.01f);
        Assert.Equal(100 * FontStack.Of(bold: false).Width("Łódź \uFFFF"), halfPair.PreferredSize.X, tolerance: 0.01f);
    }

    [Fact]
    public void A_label_that_grows_needs_few_glyph_sizes_and_none_is_too_fine_to_filter()
    {
        // These are the sizes from 8.0 to 255.9 in steps of a tenth.
        var shown = Enumerable.Range(80, 2480).Select(tenths => tenths / 10f).ToList();

        Assert.InRange(shown.Select(GlyphSize.For).Distinct().Count(), 2, 13);
        // A glyph may be enlarged by about 2% at most and shrunk to a little under half; shrinking
        // further would make a bilinear filter skip pixels.
        Assert.All(shown, size => Assert.InRange(GlyphSize.For(size) / size, 0.98f, 2.05f));
    }

    [Fact]
    public void Mipmaps_do_not_take_colour_from_clear_pixels()
    {
        // An opaque red pixel stands beside a fully clear green one. Premultiplying turns the
        // green to 0, so halving gives red and alpha 255 / 2, rounded to 128; averaging the raw
        // colours would have let green in.
        var bitmap = new Bitmap(2, 1, [255, 0, 0, 255, 0, 255, 0, 0]);
        bitmap.Premultiply();

        Assert.Equal([128, 0, 0, 128], bitmap.HalvedInPlace().Used.ToArray());
    }

    [Fact]
    public void The_page_reader_agrees_with_a_general_decoder()
    {
        var page = Sprite.Named("icons/app").Texture;
        var pixels = new byte[4 * page.Width * page.Height];
        using var reader = new PageReader(page);
        reader.Read(pixels);

        Assert.True(pixels.SequenceEqual(Bitmap.Decode(page).Bytes));
    }

    /// <summary>
    /// Single throws unless exactly one face of the stack comes from the asset.
    /// </summary>
    private static int FaceNamed(FontStack stack, string asset) =>
        Enumerable.Range(0, stack.Count).Single(face => stack.AssetOf(face) == asset);

    /// <summary>The rasteriser's own reading of a file, against which the engine's is checked.</summary>
    private static IFontSource Referee(string asset) => new StbTrueTypeSharpLoader(new()).Load(File.ReadAllBytes(AssetFiles.PathOf(asset)));

    // The rasteriser rounds its measures to whole pixels, so they are taken at a huge size.
    private static float AdvanceOf(IFontSource referee, FontStack stack, FontStack.Glyph glyph)
    {
        referee.GetGlyphMetrics(glyph.Id, MeasuringSize * stack.HeightPerEm(glyph.Face), out var advance, out _, out _, out _, out _);
        return advance / MeasuringSize;
    }

    /// <summary>
    /// Counts coverage from 129 up, the same threshold as ink &gt; 128 above.
    /// </summary>
    private static bool IsInked(ReadOnlySpan<byte> coverage) => coverage.ContainsAnyInRange((byte)129, byte.MaxValue);
}
