/*
 * Checks the bonuses that lie on the field: when they are taken, what they do and for how long,
 * and which ones a crate may produce. Most tests drop a bonus beside or right on the player,
 * advance the game and read health, ammunition, money or the list of lying bonuses. Durations are
 * tested from both sides, just before and just after the end, so the waits in a test add up and
 * can't be changed one at a time.
 */
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GameStatistics;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Units.BonusController;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Units;

public sealed class PickupTests
{
    private static List<BonusController> Lying => Level.enemiesTracker.AllBonuses;

    [Fact]
    public void A_repair_kit_is_left_lying_until_it_is_needed()
    {
        using var game = Start(Field(7, 3));
        var kit = Drop(BonusType.healthBonus, Beside(1.2f, 0));
        game.HoldFor(0.6, Key.D);
        Assert.True(kit.Exists());

        // Half the health is gone, and the kit gives back 1/3.86 of the maximum, about 0.26, which
        // makes 0.76 in all.
        Player.ApplyDamage(Player.MaxHP / 2, DamageTypes.bulletDamage);
        game.HoldFor(0.6, Key.A);
        Assert.False(kit.Exists());
        Assert.Equal(0.5f + 1 / 3.86f, Player.HPPercentage, 3);
    }

    [Fact]
    public void An_ammunition_box_is_left_lying_until_its_weapon_has_room()
    {
        using var game = Start(Field(7, 3), options: new() { Progress = Players.FullyUpgraded });
        Level.weaponsController.SelectWeapon(WeaponTypes.shotgun, playSound: false);
        var box = Drop(BonusType.ShotgunAmmoBonus, Beside(1.2f, 0));
        game.HoldFor(0.6, Key.D);
        Assert.True(box.Exists());

        // Firing makes room in the weapon, so the way back over the same box now picks it up.
        game.HoldFor(0.5, Key.I);
        Assert.True(Level.weaponsController.GetAmmoPercentageForWeapon() < 1);
        game.HoldFor(0.4, Key.A);
        Assert.False(box.Exists());
        Assert.Equal(1, Level.weaponsController.GetAmmoPercentageForWeapon());

        var backToFront = Level.canvas.Owner.Children.ToList();
        // Later children are drawn on top: the flyoff must lie above the backmost child and below
        // the pause menu.
        Assert.InRange(backToFront.IndexOf(Scene.Find<BonusFlyoff>().Owner), 1, backToFront.IndexOf(Scene.Find("PauseMenu")));
        game.Run(1);
        Assert.Null(Scene.TryFind<BonusFlyoff>());
    }

    [Theory]
    [InlineData(BonusType.freezeBonus, 5)]
    [InlineData(BonusType.invisibilityBonus, 6)]
    public void A_tank_leaves_the_player_alone_for_as_long_as_the_bonus_lasts(BonusType bonus, float seconds)
    {
        using var game = Start(["4.."], options: new() { Progress = Players.FullyUpgraded });
        game.Stare(Spawn(Cell(2, 0), WeaponTypes.machinegun));
        game.RunUntil(() => Player.HPPercentage < 1, 2);

        Drop(bonus, Player.HullPosition);
        // Gives shots already in the air time to land before the hit points are noted. With the
        // next wait, the check falls 0.1 seconds before the bonus runs out.
        game.Run(0.5);
        var hitPoints = Player.hitPoints;
        game.Run(seconds - 0.6);
        Assert.Equal(hitPoints, Player.hitPoints);

        game.RunUntil(() => Player.hitPoints < hitPoints);
    }

    [Fact]
    public void Double_damage_doubles_each_blow_for_five_seconds()
    {
        using var game = Start(["49x"]);
        var turret = Enemies.Single();
        Drop(BonusType.doubleDamageBonus, Player.HullPosition);

        // The first blow lands at 4.9 seconds and counts 20, the second at 5.1 and counts 10,
        // which makes the 30 below. The wall keeps the turret apart from the player.
        game.Run(4.9);
        turret.ApplyDamage(10, DamageTypes.bulletDamage);
        game.Run(0.2);
        turret.ApplyDamage(10, DamageTypes.bulletDamage);

        Assert.Equal(turret.hitPointsMax - 30, turret.hitPoints);
    }

    [Fact]
    public void The_map_reveal_lifts_the_fog()
    {
        using var game = Driver.StartLevel(2);
        // Despite its name, the value falls to 0 when the map is revealed, so it stands for what
        // is still covered.
        Assert.True(Level.visibilityController.UncoverPercentage > 0.3f);
        Drop(BonusType.revealMapBonus, Player.HullPosition);
        game.RunUntil(() => Level.visibilityController.UncoverPercentage == 0);
    }

    [Fact]
    public void A_bomb_beeps_three_times_and_goes_off_or_does_so_at_once_when_touched()
    {
        using var game = Start(Field(9, 3));
        var bomb = Drop(BonusType.bombBonus, Beside(3, 0));
        // 72 to 74 frames are about 1.2 seconds. From three away the blast leaves the player at
        // full health, while the touched bomb below costs him a quarter.
        Assert.InRange(game.RunUntil(() => !bomb.Exists()), 72, 74);
        Assert.InRange(game.Audio.TimesPlayed("bomb-beep"), 3, 4);
        Assert.Equal(1, Player.HPPercentage);

        Drop(BonusType.bombBonus, Player.HullPosition);
        game.Step(3);
        Assert.Equal(0.75f, Player.HPPercentage, 2);
    }

    [Theory]
    [InlineData("4......", 2, true)]
    [InlineData("4......", 5, false)]
    [InlineData("49.....", 2, false)]
    public void A_coin_comes_to_a_tank_that_is_near_and_in_view_and_otherwise_fades(string row, int column, bool comes)
    {
        using var game = Start([row]);
        BonusesSpawner.SpawnCoinsBonus(Cell(column, 0), 5, increaseCoinCount: false);

        // RunUntil returns frames, hence the division by 60. A coin that comes must arrive within
        // 1.5 seconds, and one that doesn't must last at least 10 before it fades.
        var seconds = game.RunUntil(() => Lying.Count == 0, 12) / 60f;

        Assert.Equal(comes ? 5 : 0, game.Progress.Money);
        Assert.InRange(seconds, comes ? 0 : 10, comes ? 1.5f : 11.1f);
    }

    [Fact]
    public void After_the_last_kill_every_coin_reaches_the_tank_from_anywhere()
    {
        // The row is 58 cells long. The first pile lies in the walled cell at column 6 and the
        // last at column 54, far beyond the reach of a normal pickup.
        using var game = Start([$"4...X9.9{new string('.', 50)}"], winnable: true);
        for (var column = 6; column < 58; column += 4)
            BonusesSpawner.SpawnCoinsBonus(Cell(column, 0), 250, increaseCoinCount: true);
        // Taken before the kill, while every coin is still on the ground, as the basis for the
        // totals below.
        var (coins, worth) = (Lying.Count, Lying.Sum(coin => BonusKinds.Of(coin.bonusType).Coins));

        game.Hold(Key.L);
        game.RunUntil(() => State.LevelCompletionPending, 5);
        game.RunUntil(() => Lying.Count == 0, 5);

        // The tank itself leaves one bronze coin.
        Assert.Equal(coins + 1, game.Progress.GameStatistics.GetStat(Stat.CoinsCollected));
        Assert.Equal(worth + 5, State.currentGameStats.MoneyCollected);
        game.RunUntil(() => State.GameplayStopped, 4);
    }

    /// <summary>
    /// The weight of the repair kit rises as health falls, from absent at full health to 24 at 5
    /// percent. A custom level offers no coins but adds three timed bonuses.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.RegularLevel, 1, "coinBonus 5")]
    [InlineData(GameplayModes.RegularLevel, 0.5f, "coinBonus 5, healthBonus 4")]
    [InlineData(GameplayModes.RegularLevel, 0.05f, "coinBonus 5, healthBonus 24")]
    [InlineData(GameplayModes.CustomLevel, 0.2f, "healthBonus 20, freezeBonus 2, invisibilityBonus 2, doubleDamageBonus 2")]
    public void What_a_crate_may_hold_depends_on_the_mode_and_the_tanks_health(GameplayModes mode, float health, string weights)
    {
        using var game = Start(Field(3, 3), mode: mode);
        Player.ApplyDamage(Player.MaxHP * (1 - health), DamageTypes.bulletDamage);

        var list = BonusesSpawner.BuildWeightList(Player.HullPosition);

        // The list repeats a type once per unit of weight, so counting the repeats gives the
        // weights. Sorting first fixes the order of the text.
        Assert.Equal(weights, string.Join(", ", list.Order().CountBy(type => type).Select(pair => $"{pair.Key} {pair.Value}")));
    }

    [Fact]
    public void A_second_map_reveal_turns_into_coins_and_only_weapons_that_run_low_get_ammunition()
    {
        using var game = Start(Field(9, 3), options: new() { Progress = Players.FullyUpgraded });
        // Both crates are offered nothing but the map reveal. The first yields it, and the second
        // must fall back to coins because one is already lying there.
        for (var crate = 0; crate < 2; crate++)
        {
            BonusesSpawner.SpawnRandomBonus(Beside(4, 0), [BonusType.revealMapBonus]);
            game.Step();
        }

        Assert.Single(Lying, bonus => bonus.bonusType == BonusType.revealMapBonus);
        Assert.True(Level.enemiesTracker.AreMoneyBonusesPresent());

        // All weapons start full, so none qualifies until the laser has been fired for seven
        // seconds.
        Assert.Empty(BonusesSpawner.GetEligibleWeaponAmmoBonuses());
        Level.weaponsController.SelectWeapon(WeaponTypes.laser, playSound: false);
        game.HoldFor(7, Key.I);
        Assert.Equal([WeaponTypes.laser], BonusesSpawner.GetEligibleWeaponAmmoBonuses());
    }
}
