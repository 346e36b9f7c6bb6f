/*
 * Serves the game's texts from four phrase tables, which are loaded when Instance is first used.
 * The constructor gathers the tables and checks them against each other, so a manager exists only
 * if their keys agree. The methods for number endings have a CountWord choose a key from the
 * count, then look it up through GetLocalizedText like any other.
 */
using System.Globalization;

namespace Kelvador.Game.Text;

/// <summary>Looks up the game's texts by key. All four tables must agree on their keys, but lookups always read English.</summary>
public sealed class LocalizationManager
{
    private const string MissingItemsMessage = "Localization exception. Missing items in some language(s): ";
    private const string InconsistentCountMessage = "Localization exception. Inconsistent items count for some language(s): ";

    /// <summary>
    /// The keys stand in the order single, nominative, genitive, plural. Each must be in the
    /// tables, or the lookup throws for the counts that need it.
    /// </summary>
    private static readonly CountWord Coins = new("CoinsSingle", "CoinsNom", "CoinsGen", "CoinsPlu");
    private static readonly CountWord Gameplays = new("GameplaysSingle", "GameplaysNom", "GameplaysGen", "GameplaysPlu");
    private static readonly CountWord Likes = new("LikesSingle", "LikesNom", "LikesGen", "LikesPlu");

    // Never changes once built, so runs can share it.
    private static LocalizationManager? instance;

    /// <summary>
    /// Keeps the order in which tables are added, so error messages name the languages in that
    /// order.
    /// </summary>
    private readonly OrderedDictionary<Language, IReadOnlyDictionary<string, string>> AllLocalizationDictionaries = [];
    private readonly Language currentLanguage;

    /// <exception cref="InvalidDataException">The tables do not all hold the same keys.</exception>
    public LocalizationManager(
        IReadOnlyDictionary<string, string> russian,
        IReadOnlyDictionary<string, string> english,
        IReadOnlyDictionary<string, string> spanish,
        IReadOnlyDictionary<string, string> german)
    {
        AllLocalizationDictionaries.Add(Language.Russian, russian);
        AllLocalizationDictionaries.Add(Language.English, english);
        AllLocalizationDictionaries.Add(Language.Spanish, spanish);
        AllLocalizationDictionaries.Add(Language.German, german);
        // Needs all the tables added first, as it looks up English and compares every table with
        // it.
        CheckLocalizationsIntegrity();
        // Read once, so a later change of the culture is not noticed.
        currentLanguage = LanguageOf(CultureInfo.CurrentUICulture);
    }

    /// <summary>
    /// If loading or the check throws, the field stays null and the next use tries again.
    /// </summary>
    public static LocalizationManager Instance =>
        instance ??= new(GetRussianPhrases(), GetEnglishPhrases(), GetSpanishPhrases(), GetGermanPhrases());

    /// <summary>The device's language when the manager was made. It plays no part in lookups.</summary>
    public Language CurrentLanguage => currentLanguage;

    /// <exception cref="KeyNotFoundException">There is no such key.</exception>
    public string GetLocalizedText(string? key) =>
        key is not null && AllLocalizationDictionaries[Language.English].TryGetValue(key, out var text)
            ? text
            : throw new KeyNotFoundException($"No text has the key \"{key}\".");

    /// <summary>
    /// Gives CoinsSingle for 1, CoinsNom for 21, CoinsGen for 3 or 22, and CoinsPlu for 0, 5, 11 or
    /// 12. A negative count gets the plural, because its remainders are not positive.
    /// </summary>
    public string GetCoinsNumberEnding(int num) => GetLocalizedText(Coins.KeyFor(num));

    public string GetGameplaysNumberEnding(int num) => GetLocalizedText(Gameplays.KeyFor(num));

    public string GetLikesNumberEnding(int num) => GetLocalizedText(Likes.KeyFor(num));

    private static IReadOnlyDictionary<string, string> GetRussianPhrases() => PhraseTable.Load("ru");

    private static IReadOnlyDictionary<string, string> GetEnglishPhrases() => PhraseTable.Load("en");

    private static IReadOnlyDictionary<string, string> GetSpanishPhrases() => PhraseTable.Load("es");

    private static IReadOnlyDictionary<string, string> GetGermanPhrases() => PhraseTable.Load("de");

    /// <summary>
    /// Regions are ignored: es-MX and es-ES both give Spanish, while fr gives Other.
    /// </summary>
    private static Language LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "ru" => Language.Russian,
        "en" => Language.English,
        "es" => Language.Spanish,
        "de" => Language.German,
        _ => Language.Other,
    };

    private void CheckLocalizationsIntegrity()
    {
        var english = AllLocalizationDictionaries[Language.English];

        // Every English key is sought in each table, and all gaps are collected, so that one
        // exception names them all as pairs of language and key.
        var missing = (
            from key in english.Keys
            from table in AllLocalizationDictionaries
            where !table.Value.ContainsKey(key)
            select $"{table.Key} {key}").ToList();
        if (missing.Count > 0)
            throw new InvalidDataException(MissingItemsMessage + string.Join(", ", missing));

        // Finds extra keys, which the first test cannot see. If English has 3 keys and German has
        // those and one more, only the count differs. Counts alone would not do either, as one key
        // swapped for another leaves them equal.
        var inconsistent = AllLocalizationDictionaries.Where(table => table.Value.Count != english.Count).ToList();
        if (inconsistent.Count > 0)
            throw new InvalidDataException(InconsistentCountMessage + string.Join(", ", inconsistent.Select(table => table.Key)));
    }
}
