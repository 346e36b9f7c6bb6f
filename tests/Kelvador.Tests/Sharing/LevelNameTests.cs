/*
 * Checks which characters LevelUpload accepts in names. Each name in the two theories goes through
 * both the nickname and the level name check, and these must agree: both accept it or both refuse
 * it.
 */
using Kelvador.Sharing;

namespace Kelvador.Tests.Sharing;

public sealed class LevelNameTests
{
    [Theory]
    [InlineData("Zoë")]
    [InlineData("Ñandú")]
    [InlineData("Łódź")]
    [InlineData("戦車")]
    [InlineData("Ada \U0001F600")]
    [InlineData("\u05D0\u05D1")]
    public void Letters_of_any_script_and_single_emoji_pass(string name) =>
        Assert.True(LevelUpload.IsValidNickname(name) && LevelUpload.IsValidLevelName(name));

    [Theory]
    [InlineData("Ada\u200B")]
    [InlineData("\u200D")]
    [InlineData("\u202EadA")]
    [InlineData("\u2066Ada\u2069")]
    [InlineData("\u2067Ada\u2068")]
    [InlineData("\uFEFFAda")]
    [InlineData("Ada\uFFFF")]
    [InlineData("Ada\uE000")]
    [InlineData("Ada\u0007")]
    [InlineData("\U0001F468\u200D\U0001F469")]
    public void Hidden_reordering_private_unassigned_and_broken_characters_are_refused(string name) =>
        Assert.False(LevelUpload.IsValidNickname(name) || LevelUpload.IsValidLevelName(name));

    // Built at run time: an attribute cannot hold half a pair.
    [Fact]
    public void Half_of_a_pair_is_refused()
    {
        var smile = "\U0001F600";
        // The emoji takes two UTF-16 units. The three names hold its first half alone, its second
        // half alone, and both halves in the wrong order.
        Assert.All([smile[..1] + "Ada", "Ada" + smile[1..], smile[1..] + smile[..1]], name => Assert.False(LevelUpload.IsValidNickname(name)));
    }
}
