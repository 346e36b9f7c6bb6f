/*
 * Plays survival mode against the clock to check the size of its waves, the level and earnings
 * that follow from kills, and the refilling of packs, crates and barrels. FreezeUntil carries both
 * tests forward by keeping the enemies frozen, so that the player lives to see later waves. The
 * tests then read the static lists of the running game.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Units;

public sealed class SurvivalTests
{
    [Fact]
    public void The_waves_grow_tier_by_tier_and_the_kills_raise_the_level_and_the_pay()
    {
        using var game = Driver.StartLevel(mode: GameplayModes.SurvivalLevel, options: new() { Progress = Players.After(9) });
        game.Draws = false;
        var survival = Scene.Find<SurvivalModeController>();
        List<int> sizes = [];

        // The pack is wiped out after each count, because survivors would take places in the next
        // one and the number would no longer be the size of a single wave.
        foreach (var second in (int[])[5, 33, 53, 73, 93, 123, 143, 163, 183, 203, 230])
        {
            FreezeUntil(game, second);
            sizes.Add(Enemies.Count);
            if (sizes.Count == 1)
                Assert.All(Enemies, enemy => Assert.Equal(WeaponTypes.machinegun, enemy.weaponController.WeaponType));
            Enemies.ForEach(enemy => enemy.Kill());
        }

        Assert.Equal([8, 8, 10, 10, 12, 14, 16, 18, 20, 22, 22], sizes);
        // The sizes above add up to 160 kills. One level per 5 kills gives 32, and the earnings
        // grow from the same 160.
        Assert.Equal(160 / 5, GlobalCommons.Instance.ActualSelectedLevel);
        Assert.Empty(Level.enemiesTracker.AllBonuses);
        Assert.Equal((int)(22 * 160 * 1.3f), survival.ProcessEarnings());
    }

    [Fact]
    public void Living_tanks_keep_their_places_in_a_new_pack_and_crates_and_barrels_are_topped_up()
    {
        using var game = Driver.StartLevel(mode: GameplayModes.SurvivalLevel);
        game.RunUntil(() => Enemies.Count == 8, 3);
        Assert.All(Enemies, enemy => Assert.True(Vector2.Distance(enemy.HullPosition, Player.HullPosition) > 7));

        // Nobody is killed here, so the 8 survivors plus 3 newcomers make 11, where a complete
        // second pack would make 16.
        FreezeUntil(game, 30);

        // Five of the eight machine guns fit into the new pack; its three shotguns are new.
        Assert.Equal(11, Enemies.Count);

        Level.enemiesTracker.AllDestObstacles
            .First(obstacle => obstacle.destructableObstacleType == DestructableObstacleTypes.bonusCrate)
            .Kill();
        game.Run(0.5);
        Assert.Equal(3, Level.enemiesTracker.GetDestObstacleTypeCount(DestructableObstacleTypes.bonusCrate));
        Assert.Equal(14, Level.enemiesTracker.GetDestObstacleTypeCount(DestructableObstacleTypes.explosiveBarrel));
    }

    /// <summary>Lets time pass without a fight, up to the first look at the pack after a second of the level.</summary>
    private static void FreezeUntil(Driver game, float second)
    {
        // The freeze is renewed every half second and left alone for the last 4 s, so that it can
        // run out by the wanted time. For second 33 the renewals end at about 29.
        while (Clock.SinceSceneLoad + 4 < second)
        {
            State.FreezeEnemies();
            game.Run(0.5);
        }

        // Both conditions are needed: the clock may pass the mark while a freeze is still active,
        // or the freeze may end first.
        game.RunUntil(() => !State.IsFreezeActive && Clock.SinceSceneLoad > second);
        game.Step(2);
    }
}
