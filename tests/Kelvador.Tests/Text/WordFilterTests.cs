/*
 * Checks WordFilter's detection and masking on short inputs, then the format of the word list it
 * reads from the assets.
 */
using Kelvador.Engine.Storage;
using Kelvador.Game.Text;

namespace Kelvador.Tests.Text;

public class WordFilterTests
{
    /// <summary>
    /// Matches count inside longer strings too, and the blank within a phrase is masked with it.
    /// Output stops at 20 characters, but masking comes first: the last case ends in "ooo",
    /// although the cut leaves three letters of the word.
    /// </summary>
    [Theory]
    [InlineData("", false, "")]
    [InlineData("D7K2M9Q4ZB", false, "D7K2M9Q4ZB")]
    [InlineData("D7CRAP94ZB", true, "D7oooo94ZB")]
    [InlineData("Crap, more crap", true, "oooo, more oooo")]
    [InlineData("oh, Piss Off!", true, "oh, oooooooo!")]
    [InlineData("A long and winding road to win", false, "A long and winding r")]
    [InlineData("A long and windy bullshit", true, "A long and windy ooo")]
    public void Offensive_words_are_found_in_any_case_and_masked_letter_for_letter(string input, bool offensive, string masked)
    {
        Assert.Equal(offensive, WordFilter.ContainsProfanity(input));
        Assert.Equal(masked, WordFilter.ToFamilyFriendlyString(input));
    }

    [Fact]
    public void The_list_is_well_formed()
    {
        var entries = AssetFiles.ReadText(WordFilter.ListAsset).Split('\n');

        Assert.Equal(376, entries.Length);
        Assert.Equal(124, entries.Count(entry => entry.Contains(' ')));
        Assert.Distinct(entries);
        // The sort is stable, so this demands longest first and leaves the order among equal
        // lengths free.
        Assert.Equal(entries.OrderByDescending(entry => entry.Length), entries);
        Assert.All(entries, entry => Assert.Matches("^[a-z0-9&-][a-z0-9 &-]{0,25}[a-z0-9&-]$", entry));
    }
}
