/*
 * Checks what the level exchange accepts from outside: level data through SharedLevel.TryParse,
 * and server replies through ExchangeJson and UserLevelInfoCollection. Bad input must give false
 * rather than an exception. Layout cases go through Data, which serialises a real SharedLevel, so
 * only the layout or scenery can be at fault there; the malformed JSON is written out by hand.
 */
using Kelvador.Game.World;
using Kelvador.Sharing;

namespace Kelvador.Tests.Sharing;

public sealed class SharedLevelTests
{
    /// <summary>
    /// The Data cases break one rule each: no rows, rows of unequal length, an unknown cell, no
    /// start "4", two starts, 41 columns, 41 rows, and scenery on either side of 0 to 2.
    /// </summary>
    public static TheoryData<string> UnplayableData =>
    [
        "",
        "null",
        """{"scenery":0}""",
        """{"rows":["4"]}""",
        """{"rows":null,"scenery":0}""",
        """{"rows":["4",null],"scenery":0}""",
        """{"rows":["4\ud800"],"scenery":0}""",
        Data([]),
        Data(["40", "0"]),
        Data(["4K"]),
        Data(["00"]),
        Data(["40", "04"]),
        Data(["4" + new string('0', 40)]),
        Data(["4", .. Enumerable.Repeat("0", 40)]),
        Data(["4"], scenery: -1),
        Data(["4"], scenery: 3),
    ];

    [Theory]
    [MemberData(nameof(UnplayableData))]
    public void Unplayable_levels_are_refused(string data) => Assert.False(SharedLevel.TryParse(data, out _, out _));

    [Theory]
    [InlineData("", 1f)]
    [InlineData(""","damage_multiplier":null""", 1f)]
    [InlineData(""","damage_multiplier":0""", 0.65f)]
    [InlineData(""","damage_multiplier":2.5""", 2.5f)]
    [InlineData(""","damage_multiplier":1e30""", 30f)]
    public void The_player_can_always_be_hurt(string multiplier, float expected)
    {
        Assert.True(SharedLevel.TryParse($$"""{"rows":["4"],"scenery":0{{multiplier}}}""", out var level, out _));
        Assert.Equal(expected, level.DamageMultiplier);
    }

    [Fact]
    public void The_exchange_knows_exactly_the_cells_that_the_game_builds()
    {
        // The start cell is left out because "44" would hold two starts and be refused although
        // the cell is known. Pairing each result with its cell makes a failure name the character.
        foreach (var cell in Enumerable.Range(0, 256).Select(code => (char)code).Where(cell => cell != LevelCells.Start))
            Assert.Equal((cell, LevelCells.IsKnown(cell)), (cell, SharedLevel.TryParse(Data([$"4{cell}"]), out _, out _)));
    }

    [Fact]
    public void Replies_without_their_essentials_are_unreadable()
    {
        Assert.False(ExchangeJson.TryRead<UploadResponse>("{}", out _));
        Assert.False(ExchangeJson.TryRead<LoadedLevelInfo>("""{"id":1,"nickname":"Ada"}""", out _));
        Assert.False(ExchangeJson.TryRead<LoadedLevelInfo>("""{"id":1,"data":null}""", out _));
        Assert.False(UserLevelInfoCollection.TryRead("[null]", out _));
        Assert.False(UserLevelInfoCollection.TryRead("<html>", out _));
    }

    private static string Data(string[] rows, int scenery = 0) => new SharedLevel(rows, scenery, 1f).ToData();
}
