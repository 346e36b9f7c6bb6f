using System.Globalization;
using System.Text;

namespace Kelvador.Engine;

/// <summary>
/// Makes text from files and servers safe to show in a terminal or to write to the log: a control character there could move the
/// cursor, recolour the screen or forge a line of its own, so it is written as its code, such as \u001B.
/// </summary>
public static class Printable
{
    /// <summary>The text on one line: every control character is escaped, line breaks too.</summary>
    public static string Line(string text) => Escape(text, keepLineBreaks: false);

    /// <summary>The text with its line breaks, and every other control character escaped.</summary>
    public static string Lines(string text) => Escape(text, keepLineBreaks: true);

    private static string Escape(string text, bool keepLineBreaks)
    {
        var first = 0;
        while (first < text.Length && !IsEscaped(text[first], keepLineBreaks))
            first++;
        if (first == text.Length)
            return text;

        var escaped = new StringBuilder(text, 0, first, text.Length + 16);
        foreach (var character in text.AsSpan(first))
        {
            if (IsEscaped(character, keepLineBreaks))
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:X4}");
            else
                escaped.Append(character);
        }

        return escaped.ToString();
    }

    private static bool IsEscaped(char character, bool keepLineBreaks) =>
        char.IsControl(character) && !(keepLineBreaks && (character is '\n' or '\r'));
}
