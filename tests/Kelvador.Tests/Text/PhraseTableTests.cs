/*
 * Guards the JSON phrase tables: the parser must refuse repeated keys, and each shipped
 * translation must match English in keys and in layout. Shape reduces a text to its line breaks
 * and its edge characters, so translations can be compared without regard to wording.
 */
using System.Text.Json;
using Kelvador.Game.Text;

namespace Kelvador.Tests.Text;

public class PhraseTableTests
{
    [Fact]
    public void A_repeated_key_is_refused() => Assert.Throws<JsonException>(() => PhraseTable.Parse("""{ "A": "one", "A": "two" }"""));

    [Theory]
    [InlineData("en", false)]
    [InlineData("de", false)]
    [InlineData("ru", true)]
    [InlineData("es", true)]
    public void Shipped_texts_keep_the_lines_and_blanks_that_screens_rely_on(string code, bool numberEndsStatistics)
    {
        var english = PhraseTable.Load("en");
        var table = PhraseTable.Load(code);

        Assert.Equal(362, table.Count);
        Assert.Contains("Kelvador", table["AchievementDescr14"]);
        Assert.All(english, entry =>
        {
            var text = table[entry.Key];
            // In Russian and Spanish these second halves must be empty, so they can't share the
            // English shape; the return skips this entry alone.
            if (numberEndsStatistics && entry.Key.StartsWith("StatTip") && entry.Key.EndsWith("Pt2"))
            {
                Assert.Empty(text);
                return;
            }

            Assert.NotEmpty(text);
            Assert.Equal(Shape(entry.Value), Shape(text));
        });
    }

    private static (int LineBreaks, bool LeadingBlank, bool LeadingPercent, bool TrailingBlank) Shape(string text) =>
        (text.Count('\n'), text.StartsWith(' '), text.StartsWith('%'), text.EndsWith(' '));
}
