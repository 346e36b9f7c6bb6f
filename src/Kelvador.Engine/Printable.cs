using System.Buffers;
using System.Globalization;
using System.Text;

namespace Kelvador.Engine;

/// <summary>
/// Makes text from files and servers safe to show in a terminal or to write to the log. A control character there could move the
/// cursor, recolour the screen or forge a line of its own, a bare carriage return writes over the line that it is on, and a format
/// character, a direction override say, shows other text than the one written. Each is written as its code, such as \u001B.
/// </summary>
public static class Printable
{
    /// <summary>The text on one line: every control and format character is escaped, line breaks too.</summary>
    public static string Line(string text) => Escape(text, keepLineBreaks: false);

    /// <summary>The text with its line breaks, \n or \r\n, and every other control and format character escaped.</summary>
    public static string Lines(string text) => Escape(text, keepLineBreaks: true);

    private static string Escape(string text, bool keepLineBreaks)
    {
        var first = 0;
        while (first < text.Length && !IsEscaped(text, first, keepLineBreaks, out _))
            first++;
        if (first == text.Length)
            return text;

        var escaped = new StringBuilder(text, 0, first, text.Length + 16);
        for (var at = first; at < text.Length;)
        {
            if (IsEscaped(text, at, keepLineBreaks, out var rune))
            {
                escaped.Append(rune.IsBmp ? @"\u" : @"\U").Append(rune.Value.ToString(rune.IsBmp ? "X4" : "X8", CultureInfo.InvariantCulture));
                at += rune.Utf16SequenceLength;
            }
            else
            {
                escaped.Append(text[at++]);
            }
        }

        return escaped.ToString();
    }

    // By code point, since some format characters, the tags say, lie beyond the first plane. A lone half of a pair is kept: it
    // moves nothing, and a writer puts a replacement character in its place.
    private static bool IsEscaped(string text, int at, bool keepLineBreaks, out Rune rune)
    {
        if (Rune.DecodeFromUtf16(text.AsSpan(at), out rune, out _) != OperationStatus.Done)
            return false;
        return rune.Value switch
        {
            '\n' => !keepLineBreaks,
            '\r' => !keepLineBreaks || at + 1 == text.Length || text[at + 1] != '\n',
            _ => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator,
        };
    }
}
