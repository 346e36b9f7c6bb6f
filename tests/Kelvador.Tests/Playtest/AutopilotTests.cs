/*
 * Checks the automatic player from three sides: a Trial must depend on its seed alone, a Career
 * must get through the early game within bounds, and Loadout must refuse what cannot be bought.
 */
using Kelvador.Playtest;

namespace Kelvador.Tests.Playtest;

public class AutopilotTests
{
    [Fact]
    public void The_same_seed_plays_a_level_the_same_way_and_another_seed_does_not()
    {
        // Brick to dig through, barrels, spawners and several weapons.
        var trial = new Trial(22, Seed: 5);
        var first = trial.Play();

        Assert.True(first.Outcome.Won);
        Assert.Equal(first, trial.Play());
        Assert.NotEqual(first, (trial with { Seed = 6 }).Play());
    }

    [Fact]
    public void A_new_player_gets_through_the_tutorial_the_hints_of_the_shop_and_the_first_levels()
    {
        using var career = new Career(seed: 1);

        var rows = career.Play().Take(6).ToList();

        // One failed attempt per level is tolerated; a third try fails the test.
        Assert.All(rows, row => Assert.InRange(row.Attempts.Count, 1, 2));
        Assert.All(rows, row => Assert.InRange(row.Attempts[^1].Seconds, 5, 120));
        Assert.NotEqual(rows[1].Loadout, rows[^1].Loadout);
    }

    /// <summary>
    /// Armor ends at 15, so 16 is just past the top. The machinegun is owned from the start, so
    /// level 0 is refused.
    /// </summary>
    [Theory]
    [InlineData("armor=16")]
    [InlineData("armor=-1")]
    [InlineData("machinegun=0")]
    [InlineData("catapult=1")]
    [InlineData("shotgun")]
    public void A_loadout_that_the_shop_does_not_sell_is_refused(string text) => Assert.Throws<FormatException>(() => Loadout.Parse(text));
}
