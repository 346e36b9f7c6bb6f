using Kelvador.Engine.Storage;

namespace Kelvador.Game.Text;

/// <summary>Finds and masks offensive words. An entry counts wherever it occurs, in any case, even inside a longer word.</summary>
public static class WordFilter
{
    /// <summary>One entry a line, longest first, so that a phrase is masked whole before the words in it are.</summary>
    public const string ListAsset = "text/blocked-words.txt";

    private const int MaxMaskedLength = 20;
    private const char Mask = 'o';

    private static readonly Lazy<string[]> FilteredWords = new(FillProfanityList);

    public static bool ContainsProfanity(string input) =>
        FilteredWords.Value.Any(word => input.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>The input with every offensive word overwritten letter for letter, cut to twenty characters.</summary>
    public static string ToFamilyFriendlyString(string input)
    {
        foreach (var word in FilteredWords.Value)
            input = input.Replace(word, new string(Mask, word.Length), StringComparison.OrdinalIgnoreCase);

        return input.Length > MaxMaskedLength ? input[..MaxMaskedLength] : input;
    }

    // An empty entry would match every text, so a stray line break left by an editor must not make one.
    private static string[] FillProfanityList() =>
        AssetFiles.ReadText(ListAsset).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
