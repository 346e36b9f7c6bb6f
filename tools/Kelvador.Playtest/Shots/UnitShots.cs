/*
 * Stages enemies, spawners, pickups and the player's death on small fields and photographs them. A
 * shot starts a field, lets it run for a few seconds, places its units relative to the player and
 * then runs briefly before each picture. Kinds fixes the order of enemy kinds, and the layouts in
 * Enemies and Crowd are computed from a kind's index in it.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using static Kelvador.Game.Units.BonusController;
using static Kelvador.Game.Units.EnemyTankController;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Playtest;

internal static class UnitShots
{
    /// <summary>
    /// Sorted so that a kind's index, and with it its place in the pictures, does not depend on the
    /// dictionary's own order.
    /// </summary>
    private static readonly WeaponTypes[] Kinds = [.. EnemiesBalance.EnemiesHPDict.Keys.Order()];
    private static readonly RunOptions Veteran = new() { Progress = Players.After(40) + Players.FullyUpgraded };

    /// <summary>Every kind as a tank, a boss and a turret.</summary>
    [Shot]
    public static void Enemies(Album album)
    {
        using var game = Start(Field(21, 11));
        game.Run(3);
        foreach (var (index, kind) in Kinds.Index())
        {
            // Columns stand 1.7 apart, and 5.5 centres twelve of them: index 0 lands at -9.35 and
            // index 11 at 9.35. Another number of kinds would need another middle value.
            var x = (index - 5.5f) * 1.7f;
            Spawn(Beside(x, 3.6f), kind);
            Spawn(Beside(x, 1.9f), kind, isBoss: true);
            if (kind is not (WeaponTypes.suicide or WeaponTypes.gold))
                Spawn(Beside(x, -2.4f), kind, EnemyTypes.turret);
        }

        game.Step(3);
        album.Take();
        State.FreezeEnemies();
        game.Run(1);
        album.Take("frozen");
    }

    /// <summary>The ten spawners, whole and battered, with the tanks of their opening bursts.</summary>
    [Shot]
    public static void Spawners(Album album)
    {
        using var game = Start(
        [
            "...................",
            ".5...h...i...j...k.",
            "...................",
            "...................",
            ".........4.........",
            "...................",
            "...................",
            ".l...m...O...P...Q.",
            "...................",
        ], level: 30, options: Veteran);
        State.ProcessInvisibilityPickup();
        game.Run(2.5);
        // Spawners of even level lose 60% of their own maximum and the odd ones are left alone, so
        // one picture shows both conditions.
        foreach (var spawner in Level.enemiesTracker.AllSpawners.Where(spawner => spawner.spawnerLevel % 2 == 0))
            spawner.ApplyDamage(spawner.hitPointsMax * 0.6f, DamageTypes.bulletDamage);
        game.Run(1.2);
        album.Take();
    }

    [Shot]
    public static void Pickups(Album album)
    {
        using var game = Start(Field(17, 9), level: 30);
        game.Run(3);
        // Index comes after Where, so kinds without a template leave no gaps. Rows hold nine, and
        // index / 9 is a whole-number division: index 0 goes to (-5.6, 3.4), index 10 to (-4.2,
        // 2.1).
        foreach (var (index, kind) in BonusKinds.All.Where(kind => kind.Template is not null).Index())
            Drop(kind.Type, Beside((index % 9 - 4) * 1.4f, 3.4f - index / 9 * 1.3f));
        BonusesSpawner.SpawnCoinsBonus(Beside(-5.5f, -2), 400, increaseCoinCount: true);
        BonusesSpawner.SpawnCoinsBonus(Beside(5.5f, -2), 90, increaseCoinCount: true);
        game.Run(0.6);
        // Dropped last and right on the player's hull, with only 0.1 to run before the picture.
        Drop(BonusType.doubleDamageBonus, Player.HullPosition);
        game.Run(0.1);
        album.Take();
    }

    [Shot]
    public static void Crowd(Album album)
    {
        using var game = Start(Field(19, 11), level: 40, options: Veteran);
        game.Run(2);
        // Twelve angles 30 apart close an ellipse of 6.5 by 4.5 around the player, with bosses at
        // indexes 0, 5 and 10. Select is lazy, so ToList is what makes the spawns happen here,
        // before the step and the alerts.
        var crowd = Kinds.Select((kind, index) => Spawn(
            Player.HullPosition + Vector2.FromAngle(index * 30) * new Vector2(6.5f, 4.5f), kind, isBoss: index % 5 == 0)).ToList();
        game.Step();
        crowd.ForEach(enemy => enemy.Alert());
        game.Hold(Key.U);
        game.Run(1.5);
        album.Take();
        game.Run(2);
        album.Take("later");
    }

    [Shot]
    public static void Death(Album album)
    {
        using var game = Start(Field(15, 9), level: 30);
        game.Run(2);
        Spawn(Beside(3, 1), WeaponTypes.cannon);
        game.Stare(Spawn(Beside(-3, -1), WeaponTypes.railgun));
        // Both pictures are timed from the moment of death, which may come at a different time in
        // each run.
        game.RunUntil(() => Player.PlayerDead, 30);
        game.Run(0.15);
        album.Take();
        game.Run(1.4);
        album.Take("wreck");
    }
}
