using Kelvador.Desktop.Rendering;
using Kelvador.Playtest;

namespace Kelvador.Tests.Desktop;

public class RasterTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Text_is_drawn_as_wide_as_it_was_laid_out(bool bold)
    {
        using var game = Driver.StartSandbox();
        using var face = FontFace.Load(bold);
        var label = new SceneObject("Label").Add(new Label { Text = "AVAIL Wij 19% Танк 漢", FontSize = 100, Bold = bold });

        Assert.Equal(label.PreferredSize.X, 100 * label.Text.Sum(character => face.Find(character).Advance), tolerance: 0.1f);
    }

    [Fact]
    public void A_label_that_grows_needs_few_glyph_sizes_and_none_is_too_fine_to_filter()
    {
        var shown = Enumerable.Range(80, 2480).Select(tenths => tenths / 10f).ToList();

        Assert.InRange(shown.Select(GlyphSize.For).Distinct().Count(), 2, 13);
        Assert.All(shown, size => Assert.InRange(GlyphSize.For(size) / size, 0.98f, 2.05f));
    }

    [Fact]
    public void Mipmaps_do_not_take_colour_from_clear_pixels()
    {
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
}
