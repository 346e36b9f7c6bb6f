/*
 * Checks how text is made fit to print: Line escapes every line break, while Lines keeps \n and
 * \r\n as breaks and escapes a lone \r. Fixed cases give the exact escapes, and a property test
 * then looks for control, format and separator characters that slip through in random text. Text
 * with nothing to escape, and halves of surrogate pairs, must come through unchanged.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using CsCheck;

namespace Kelvador.Tests.Engine;

public sealed class PrintableTests
{
    /// <summary>
    /// In "a\r\r\nb" the first \r stands alone and is escaped by Lines, while the second belongs to
    /// the \r\n and stays. Characters beyond U+FFFF get the long form with eight digits.
    /// </summary>
    [Theory]
    [InlineData("a\rb", @"a\u000Db", @"a\u000Db")]
    [InlineData("a\r", @"a\u000D", @"a\u000D")]
    [InlineData("a\r\nb\nc", @"a\u000D\u000Ab\u000Ac", "a\r\nb\nc")]
    [InlineData("a\r\r\nb", @"a\u000D\u000D\u000Ab", "a\\u000D\r\nb")]
    [InlineData("\u001b[2J\u0085", @"\u001B[2J\u0085", @"\u001B[2J\u0085")]
    [InlineData("\u202Etxt.exe", @"\u202Etxt.exe", @"\u202Etxt.exe")]
    [InlineData("\u2066a\u2069\u200B\u200D\uFEFF\u00AD", @"\u2066a\u2069\u200B\u200D\uFEFF\u00AD", @"\u2066a\u2069\u200B\u200D\uFEFF\u00AD")]
    [InlineData("a\u2028b\u2029", @"a\u2028b\u2029", @"a\u2028b\u2029")]
    [InlineData("flag \U0001F3F4\U000E0067\U000E007F", @"flag 🏴\U000E0067\U000E007F", @"flag 🏴\U000E0067\U000E007F")]
    public void Control_and_format_characters_and_a_bare_carriage_return_are_escaped(string text, string line, string lines) =>
        Assert.Equal((line, lines), (Printable.Line(text), Printable.Lines(text)));

    /// <summary>
    /// Same rather than Equal: with nothing to escape, the very same string comes back. Backslashes
    /// in a path are not doubled.
    /// </summary>
    [Theory]
    [InlineData("Zoë, 戦車 and 한국 in a tank 🚀 ❤\uFE0F")]
    [InlineData("Path: C:\\Users\\Ada\\kelvador.log")]
    public void Printable_text_is_given_back_as_it_is(string text) =>
        Assert.Same(text, Printable.Line(text));

    [Fact]
    public void No_text_keeps_a_character_that_moves_the_cursor_or_reorders_the_line()
    {
        // The first generator favours awkward pieces, halves of pairs among them; the second takes
        // any code point except surrogates, for which ConvertFromUtf32 throws.
        var pieces = Gen.OneOf(
            Gen.OneOf<string>("\r", "\n", "\r\n", "a", "\u202E", "\u2028", "\U000E0067", "\U0001F680", "\uD83D", "\uDE00"),
            Gen.Int[0, 0x10FFFF].Where(code => code is < 0xD800 or > 0xDFFF).Select(char.ConvertFromUtf32));
        // The breaks that Lines may keep are taken out first, \r\n before \n, since the other
        // order would leave a \r behind and fail.
        pieces.Array[0, 24].Select(string.Concat).Sample(text =>
            ShowsOnlyItself(Printable.Line(text)) && ShowsOnlyItself(Printable.Lines(text).Replace("\r\n", "").Replace("\n", "")));

        static bool ShowsOnlyItself(string text)
        {
            var rest = text.AsSpan();
            while (!rest.IsEmpty)
            {
                // Half a pair fails to decode but still gives a length, so the scan moves on past
                // it.
                var decoded = Rune.DecodeFromUtf16(rest, out var rune, out var length) == OperationStatus.Done;
                if (decoded && Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                    return false;
                rest = rest[length..];
            }

            return true;
        }
    }

    // Built at run time: an attribute cannot hold half a pair.
    [Fact]
    public void Half_of_a_pair_is_kept()
    {
        // The escape character stands between the two halves, so they never form a pair.
        var half = "a\uD83D\u001b" + "\uDE00";
        Assert.Equal("a\uD83D\\u001B\uDE00", Printable.Line(half));
    }
}
