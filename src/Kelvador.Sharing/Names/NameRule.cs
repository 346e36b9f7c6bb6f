using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Kelvador.Sharing;

/// <summary>
/// The rule for the names that players give, to share a level or to make a pack. The server and the game's fields ask the same one,
/// so the game never sends a name that the server refuses, and no list shows a name that reads as nothing or as other text.
/// </summary>
public static class NameRule
{
    public const int MaxNicknameLength = 20;
    public const int MaxLevelNameLength = 30;

    // Marks beyond a few on one letter pile up over the rows above and below it.
    private const int MaxMarksOnALetter = 4;

    // Symbols that fonts draw as empty space although they are neither spaces nor ignorable.
    private static readonly Rune[] BlankSymbols = [new(0x2800)];

    // The zero-width non-joiner and joiner, which ordinary spelling of some scripts needs and emoji are joined by.
    private static readonly Rune[] Joiners = [new(0x200C), new(0x200D)];

    public static bool IsValidNickname([NotNullWhen(true)] string? name) => IsValid(name, MaxNicknameLength);

    public static bool IsValidLevelName([NotNullWhen(true)] string? name) => IsValid(name, MaxLevelNameLength);

    /// <summary>
    /// Whether a name shows as it was typed: it holds a visible character, and nothing that shows nothing, breaks the line or reorders
    /// the text, no mark before its first visible character, no letter with more than a few marks, and a joiner only between two
    /// visible characters.
    /// </summary>
    public static bool IsReadable(ReadOnlySpan<char> name)
    {
        var anyVisible = false;
        var afterVisible = false;
        var inVisibleCharacter = false;
        var joinerWaits = false;
        var marks = 0;
        while (!name.IsEmpty)
        {
            // Walking by code point lets a well-formed pair, an emoji say, through while a lone half counts as a surrogate.
            if (Rune.DecodeFromUtf16(name, out var rune, out var length) != OperationStatus.Done)
                return false;
            name = name[length..];

            // Persian spells some words with a non-joiner and Sinhala some letters with a joiner; either holds two characters
            // together or apart, so it needs one on each side. The one before may carry marks, as a Sinhala virama.
            if (Joiners.Contains(rune))
            {
                if (!inVisibleCharacter)
                    return false;
                (joinerWaits, inVisibleCharacter, afterVisible, marks) = (true, false, false, 0);
                continue;
            }

            var category = Rune.GetUnicodeCategory(rune);
            if (IsRefused(category))
                return false;

            // A selector picks the form of the character before it, the coloured one of an emoji say, so it needs one to follow.
            if (DefaultIgnorable.IsVariationSelector(rune) ? !afterVisible : DefaultIgnorable.Contains(rune))
                return false;

            // Marks before the first visible character pile onto whatever a list shows before the name.
            var isMark = IsMark(category);
            if (isMark && !anyVisible)
                return false;

            marks = isMark ? marks + 1 : 0;
            if (marks > MaxMarksOnALetter)
                return false;

            afterVisible = !isMark && !Rune.IsWhiteSpace(rune) && !BlankSymbols.Contains(rune);
            if (joinerWaits && !afterVisible)
                return false;

            joinerWaits = false;
            inVisibleCharacter = isMark ? inVisibleCharacter : afterVisible;
            anyVisible |= afterVisible;
        }

        return anyVisible && !joinerWaits;
    }

    private static bool IsValid(string? name, int maxLength) => name is not null && name.Length <= maxLength && IsReadable(name);

    // Controls and format characters (zero-width and reordering marks) show nothing, or other text than the one stored; so do halves
    // of a pair and private or unassigned code points. Line and paragraph separators break a row of the list in two.
    private static bool IsRefused(UnicodeCategory category) => category is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static bool IsMark(UnicodeCategory category) => category is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
