/*
 * Checks the contrast arithmetic against known ratios, then how a text's background is sampled and
 * which ratio lets it pass.
 */
using Kelvador.Playtest;

namespace Kelvador.Tests.Playtest;

public sealed class ContrastRatioTests
{
    [Theory]
    [InlineData(0xffffff, 0x000000, 21)]
    [InlineData(0x777777, 0xffffff, 4.48)]
    [InlineData(0x767676, 0xffffff, 4.54)]
    [InlineData(0x2c3442, 0x2c3442, 1)]
    [InlineData(0x3a7d2c, 0x2c3442, 2.48)]
    public void Ratios_are_those_of_relative_luminance(int one, int other, double expected)
    {
        Assert.Equal(expected, ContrastRatio.Between(Rgba.Hex(one), Rgba.Hex(other)), 0.01);
        // Swapping the colours must not change the ratio.
        Assert.Equal(expected, ContrastRatio.Between(Rgba.Hex(other), Rgba.Hex(one)), 0.01);
    }

    [Fact]
    public void A_text_is_judged_by_the_worst_tenth_of_its_background_and_a_heading_may_read_fainter()
    {
        // Nine pixels in ten read at 8:1 and the rest at 2:1; a few more bad ones sink the figure.
        (double, int)[] fair = [.. Enumerable.Range(0, 100).Select(i => (i < 10 ? 2.0 : 8.0, i))];
        (double, int)[] poor = [.. Enumerable.Range(0, 100).Select(i => (i < 12 ? 2.0 : 8.0, i))];

        // WorstDecile returns an index into the readings, which are in ascending order here. Ten
        // bad ones in a hundred still give 8; twelve give 2.
        Assert.Equal(8, fair[ContrastRatio.WorstDecile(fair)].Item1);
        Assert.Equal(2, poor[ContrastRatio.WorstDecile(poor)].Item1);
        // At size 20 the limit is 4.5, which itself passes; at size 24 a ratio of 3.0 is enough.
        Assert.Equal(
            [false, true, true],
            new[] { (20f, 4.4), (20f, 4.5), (24f, 3.0) }.Select(line => new ContrastReading("", "", line.Item1, line.Item2, default, default, default).Passes));
    }
}
