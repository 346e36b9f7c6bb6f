/*
 * Checks how LocalizationManager picks a language, looks up phrases, chooses plural forms and
 * rejects tables that don't match. The shipped tables come from PhraseTable.Load, while the Table
 * helper maps each key to itself, so a returned text reveals which key was used. The constructor
 * takes Russian, English, Spanish and German in that order, and validates them before any lookup
 * can happen.
 */
using System.Globalization;
using Kelvador.Game.Text;

namespace Kelvador.Tests.Text;

public class LocalizationManagerTests
{
    [Fact]
    public void Lookups_read_English_whatever_the_device_speaks()
    {
        var before = CultureInfo.CurrentUICulture;
        // The culture must be set before the manager is built, and put back in the finally block
        // so that later code on this thread doesn't inherit it.
        CultureInfo.CurrentUICulture = new CultureInfo("de-AT");
        try
        {
            var manager = new LocalizationManager(
                PhraseTable.Load("ru"), PhraseTable.Load("en"), PhraseTable.Load("es"), PhraseTable.Load("de"));

            // The regional culture de-AT is recognised as German, yet the lookup below still
            // returns the English text.
            Assert.Equal(Language.German, manager.CurrentLanguage);
            Assert.Equal("width: ", manager.GetLocalizedText("EditorResizeWidth"));
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Theory]
    [InlineData("NoSuchKey")]
    [InlineData("coinssingle")]
    [InlineData(null)]
    public void An_unknown_key_is_an_error(string? key) =>
        Assert.Throws<KeyNotFoundException>(() => LocalizationManager.Instance.GetLocalizedText(key));

    /// <summary>
    /// The last digits decide: 21 and 101 end in 1 and take Nom, 22 and 104 take Gen, but 11, 12,
    /// 111 and 112 take Plu. Exactly 1 has its own form, and the negative counts take Plu.
    /// </summary>
    [Theory]
    [InlineData("Single", new[] { 1 })]
    [InlineData("Nom", new[] { 21, 101, 1001 })]
    [InlineData("Gen", new[] { 2, 3, 4, 22, 104 })]
    [InlineData("Plu", new[] { 0, 5, 10, 11, 12, 14, 20, 25, 111, 112, -1, -2, -21 })]
    public void A_count_picks_the_form_of_its_word(string form, int[] counts)
    {
        var keysAsTexts = Table([.. PhraseTable.Load("en").Keys]);
        var manager = new LocalizationManager(keysAsTexts, keysAsTexts, keysAsTexts, keysAsTexts);

        Assert.All(counts, count =>
        {
            Assert.Equal("Coins" + form, manager.GetCoinsNumberEnding(count));
            Assert.Equal("Gameplays" + form, manager.GetGameplaysNumberEnding(count));
            Assert.Equal("Likes" + form, manager.GetLikesNumberEnding(count));
        });
    }

    [Fact]
    public void Missing_keys_are_reported_by_key_then_language_and_before_counts()
    {
        // C and D, which only German has, go unreported here, and so do the unequal counts:
        // missing English keys come first.
        var error = Assert.Throws<InvalidDataException>(() =>
            new LocalizationManager(russian: Table("B"), english: Table("B", "A"), spanish: Table("A"), german: Table("A", "C", "D")));

        Assert.Equal("Localization exception. Missing items in some language(s): Spanish B, German B, Russian A", error.Message);
    }

    [Fact]
    public void Extra_keys_are_reported_by_language()
    {
        // Both longer tables hold the English key A, so just the count gives them away.
        var error = Assert.Throws<InvalidDataException>(() =>
            new LocalizationManager(russian: Table("A", "B"), english: Table("A"), spanish: Table("A"), german: Table("A", "C")));

        Assert.Equal("Localization exception. Inconsistent items count for some language(s): Russian, German", error.Message);
    }

    private static Dictionary<string, string> Table(params string[] keys) => keys.ToDictionary(key => key);
}
