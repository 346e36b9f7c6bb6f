/*
 * Sets off explosions in one small sketched level and checks the damage, the push and the returned
 * result. xUnit makes a new instance for each test case, so each starts with a fresh game and
 * Dispose ends it. Most tests go through Blast and read wall damage back with DamageTakenAt.
 */
using Kelvador.Game.Units;
using Kelvador.Game.World;
using Kelvador.Playtest;
using static Kelvador.Game.World.ExplosionProcessor;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.World;

public sealed class ExplosionTests : IDisposable
{
    private const float Damage = 4, Radius = 4;

    private readonly Driver game = Sketch.Play("""
        999999999999999
        900000000000009
        98908800400u009
        900000000000009
        999999999999999
        """);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Damage_falls_off_from_the_near_edge_and_only_solid_walls_shield()
    {
        var result = Blast(ExplosionTrigger.player, LevelGrid.PositionOf(3, 2));

        // A cell is 1.09 wide, so the wall at 4 begins 0.545 from the blast at 3 and takes 4 * (1
        // - 0.545 / 4) = 3.455. The one at 5 begins at 1.635 and takes 2.365, although the wall at
        // 4 stands in between.
        Assert.Equal(Damage * (1 - 0.545f / Radius), DamageTakenAt(4), 0.03f);
        Assert.Equal(Damage * (1 - 1.635f / Radius), DamageTakenAt(5), 0.03f);
        // This wall is near enough to be hit, but the solid one at 2 stands before it.
        Assert.Equal(0, DamageTakenAt(1));
        Assert.Equal(new ExplosionResult(EnemyOrSpawnerOrDestObstWasHit: true, EnemyOrSpawnerWasHit: false), result);
    }

    [Fact]
    public void A_blast_inside_a_wall_moves_back_to_the_newest_free_point_of_its_track()
    {
        // Oldest point first. The newest, 5, is itself a wall, so the blast goes to 6; from 3 it
        // would have hit the wall at 4.
        Vector2[] track = [LevelGrid.PositionOf(3, 2), LevelGrid.PositionOf(6, 2), LevelGrid.PositionOf(5, 2)];
        var inWall = LevelGrid.PositionOf(4, 2);
        ProcessExplosion(ExplosionTrigger.player, inWall, Damage, 0, null, 1, DamageTypes.explosionDamage, track, false);

        Assert.Equal(0, DamageTakenAt(4));
        Assert.Equal(Damage * (1 - 0.545f), DamageTakenAt(5), 0.1f);
    }

    [Theory]
    [InlineData(ExplosionTrigger.player, false, true)]
    [InlineData(ExplosionTrigger.enemy, true, false)]
    [InlineData(ExplosionTrigger.neutral, true, true)]
    public void The_side_that_caused_it_is_spared_but_still_pushed(ExplosionTrigger trigger, bool hurtsPlayer, bool hurtsEnemy)
    {
        game.Run(1);
        var health = Player.HPPercentage;
        var result = Blast(trigger, LevelGrid.PositionOf(10, 2));

        Assert.Equal((hurtsPlayer, hurtsEnemy), (Player.HPPercentage < health, result.EnemyOrSpawnerWasHit));
        Assert.True(Player.TankBase.Get<Body>().Velocity.X < -1);
    }

    [Fact]
    public void Of_two_blasts_within_a_second_only_the_first_shoves_the_player()
    {
        var start = Player.TankBase.Position;
        Blast(ExplosionTrigger.enemy, start + Vector2.UnitX);
        // No time has run yet, so the shove moves the tank within the call itself.
        var shoved = Player.TankBase.Position;
        Blast(ExplosionTrigger.enemy, start + Vector2.UnitX);

        Assert.InRange(start.X - shoved.X, 0.2f, 0.25f);
        Assert.Equal(shoved, Player.TankBase.Position);
    }

    private static ExplosionResult Blast(ExplosionTrigger trigger, Vector2 center) =>
        ProcessExplosion(trigger, center, Damage, 5, null, Radius, DamageTypes.explosionDamage, [], playSound: false);

    private static float DamageTakenAt(int x) => Sketch.ObstacleAt(x, 2).hitPointsMax - Sketch.ObstacleAt(x, 2).hitPoints;
}
