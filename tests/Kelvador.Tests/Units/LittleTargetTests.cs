/*
 * Checks the chain of small side tasks: progress is kept between levels, a finished task pays and
 * hands over to the next, and later rounds ask for more.
 */
using Kelvador.Game.Units;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GameStatistics;
using static Kelvador.Game.Units.LittleTarget;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Units;

public sealed class LittleTargetTests
{
    [Fact]
    public void Progress_carries_over_from_level_to_level_until_the_task_pays()
    {
        using var game = Start(Field(3, 3));
        var tracker = game.Progress.LittleTargetsTracker;
        game.Progress.MaxLevelIncome = 100;
        game.Progress.GameStatistics.IncreaseStat(Stat.CoinsCollected, 18);

        // False means that 18 coins don't complete the task yet; they are stored as its current
        // value instead.
        Assert.False(tracker.ProcessAfterLevelCheck());
        Assert.Equal(18, tracker.CurrentTargetValue);

        // A lost level counts too.
        game.EnterLevel(1);
        game.Progress.GameStatistics.IncreaseStat(Stat.CoinsCollected, 15);
        // Nothing calls the check by hand this time: dying must trigger it. The total of 18 + 15
        // completes the task, pays 50 and resets the value to 0 for the next target.
        Player.Kill();
        game.Run(1);

        Assert.Equal((50, 50, 0), (game.Progress.Money, tracker.CurrentCoinBonus, tracker.CurrentTargetValue));
        Assert.Equal(new LittleTarget(TargetTypes.DestroySpawners, 1), tracker.CurrentTarget);
        Assert.InRange(tracker.CurrentLittleTargetCoinsBonus, 133, 166);
    }

    [Fact]
    public void Each_round_of_the_chain_asks_for_more()
    {
        Assert.Equal(new LittleTarget(TargetTypes.CollectCoins, 60), LittleTargetsTracker.GetLittleTargetForIndex(7));
        Assert.Equal(new LittleTarget(TargetTypes.ExplodeBarrels, 6), LittleTargetsTracker.GetLittleTargetForIndex(19));
    }
}
