/*
 * Checks what the player's tank loses, or refuses to lose, when it is damaged or killed, and how
 * quick kills add up to a combo. The tests open a game first and then act on it through the static
 * names Player, State and Level, driving time by frames with Step, Run and RunUntil. Sixty frames
 * count as one second.
 */
using Kelvador.Game.Editor;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GameStatistics;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Units;

public sealed class PlayerDamageTests
{
    /// <summary>
    /// The multiplier of 0.75 turns a hit of 10 into 7.5 for bullets and explosions, while the
    /// other three types still cost the full 10. The double damage pickup is active too and must
    /// not reach the player's own losses, or the first rows would lose 15.
    /// </summary>
    [Theory]
    [InlineData(DamageTypes.bulletDamage, 7.5f)]
    [InlineData(DamageTypes.explosionDamage, 7.5f)]
    [InlineData(DamageTypes.explosiveBarrelDamage, 10)]
    [InlineData(DamageTypes.suicideEnemyDamage, 10)]
    [InlineData(DamageTypes.bombBonusDamage, 10)]
    public void The_difficulty_scales_all_damage_but_the_blasts_that_are_a_share_of_the_armour(DamageTypes type, float lost)
    {
        var easier = new RunOptions { Prepare = _ => LevelEditorController.LoadedCustomLevelDamageMultiplier = 0.75f };
        using var game = Start(Field(3, 3), options: easier);
        State.ProcessDoubleDamagePickup();

        Player.ApplyDamage(10, type);

        Assert.Equal(Player.MaxHP - lost, Player.hitPoints);
    }

    [Fact]
    public void Nothing_hurts_in_the_tutorial()
    {
        using var game = Driver.StartLevel(mode: GameplayModes.TutorialLevel);
        Player.Kill();
        Assert.Equal(1, Player.HPPercentage);
    }

    [Fact]
    public void A_dead_tank_spills_coins_stays_put_and_gets_its_results_after_two_seconds()
    {
        using var game = Start(Field(9, 5));
        var place = Player.HullPosition;

        Player.Kill();
        // Counted between the two kills, so that the later comparison shows the second one
        // spilling nothing more.
        var coins = Level.enemiesTracker.AllBonuses.Count;
        Player.Kill();
        Player.PickupHealthBonus();
        // A movement key stays down through the whole wait, which makes the check on the hull's
        // position mean something.
        game.Hold(Key.D);

        Assert.True(coins >= 8);
        Assert.Equal(coins, Level.enemiesTracker.AllBonuses.Count);
        Assert.InRange(game.RunUntil(() => State.GameplayStopped), 119, 122);
        Assert.True(Player.PlayerDead);
        Assert.InRange(Vector2.Distance(place, Player.HullPosition), 0, 0.05f);
        Assert.Equal(0, game.Progress.GameStatistics.GetStat(Stat.CoinsCollected));
        Assert.True(game.Progress.GameStatistics.GetStat(Stat.SecondsSpentPlaying) > 0);
    }

    [Fact]
    public void A_late_shot_cannot_kill_the_winner_before_or_after_the_results_show()
    {
        using var game = Start(Field(3, 3), winnable: true);
        // The first kill falls between winning and the results, the second after the results are
        // up. Both must leave the hit points full.
        game.RunUntil(() => State.LevelCompletionPending);
        Player.Kill();

        game.RunUntil(() => State.GameplayStopped && !State.LevelCompletionPending);
        Player.Kill();

        Assert.Equal(1, Player.HPPercentage);
    }

    [Fact]
    public void Kills_in_quick_succession_make_a_combo_and_the_best_one_is_recorded()
    {
        using var game = Start(Field(3, 3));
        // Each pause follows a kill. Two gaps of 2.5 s chain three kills into a combo of 3; 3.2 s
        // lets it lapse, so the fourth kill starts again at 1. The last pause is zero, so that
        // this 1 is read before it can lapse too.
        foreach (var pause in (float[])[2.5f, 2.5f, 3.2f, 0])
        {
            var enemy = Spawn(Beside(40, 0), WeaponTypes.gold);
            game.Step();
            enemy.Kill();
            game.Run(pause);
        }

        Assert.Equal(1, State.ComboController.currentComboValue);
        Assert.Equal(3, game.Progress.GameStatistics.GetStat(Stat.BiggestCombo));
    }
}
