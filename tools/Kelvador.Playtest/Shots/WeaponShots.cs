/*
 * Photographs weapons firing, turret ambushes, the touch sticks and the weapon selector on a
 * FiringRange. Each shot describes a range, opens it as a driver, holds keys or fingers for a
 * measured time and takes the picture. Targets is the shared layout, except in UnderFire, which
 * builds its own from turret letters. A new range is opened for each picture, so held keys and
 * fired shots do not carry over.
 */
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Playtest;

internal static class WeaponShots
{
    private static readonly (int, int, char)[] Targets = [(4, 0, 'W'), (6, 2, 'V'), (5, -3, 'U'), (2, 3, '%')];

    /// <summary>How many frames the trigger is held, and how many pass after that, before the shot is seen at its best.</summary>
    private static readonly (WeaponTypes Weapon, int Held, int Released)[] Moments =
    [
        (WeaponTypes.machinegun, 42, 0), (WeaponTypes.shotgun, 42, 0), (WeaponTypes.minigun, 42, 0), (WeaponTypes.cannon, 20, 0),
        (WeaponTypes.homingRocket, 68, 0), (WeaponTypes.mines, 5, 20), (WeaponTypes.guidedRocket, 20, 25), (WeaponTypes.laser, 40, 0),
        (WeaponTypes.railgun, 20, 3), (WeaponTypes.ricochet, 20, 9), (WeaponTypes.triple, 42, 0), (WeaponTypes.shocker, 40, 0),
    ];

    [Shot]
    public static void Firing(Album album)
    {
        foreach (var (weapon, held, released) in Moments)
        {
            using var game = new FiringRange { Weapon = weapon, Things = Targets }.Open();
            // The mines entry holds L for 5 frames, then keeps A down for the 20 frames after
            // release. Where Released is 0, the picture follows straight after the key is let go.
            game.Hold(Key.L);
            game.Step(held);
            game.Release(Key.L);
            if (weapon == WeaponTypes.mines)
                game.Hold(Key.A);
            game.Step(released);
            album.Take(weapon.ToString());
        }
    }

    [Shot]
    public static void UnderFire(Album album)
    {
        (string Name, string Turrets, TileMap.TilesType Scenery)[] ambushes =
        [
            ("guns", "uvwS", TileMap.TilesType.DesertTiles),
            ("launchers", "xyyR", TileMap.TilesType.SummerTiles),
            ("beams", "zTAw", TileMap.TilesType.WinterTiles),
        ];
        // Letters are matched to places by position, so each string needs four: "uvwS" puts u at
        // (-4, 1), v at (4, 2), w at (-3, -3) and S at (3, -3).
        foreach (var (name, turrets, scenery) in ambushes)
        {
            (int, int, char)[] things = [(-4, 1, turrets[0]), (4, 2, turrets[1]), (-3, -3, turrets[2]), (3, -3, turrets[3])];
            var range = new FiringRange { Weapon = WeaponTypes.minigun, Things = things, LiveEnemies = true, Scenery = scenery };
            using var game = range.Open();
            game.Hold(Key.L);
            // Waits for the first real loss of health, below 98%, instead of a fixed time, since
            // the turret sets need not hit equally soon. This relies on LiveEnemies being set.
            game.RunUntil(() => GameplayCommons.Instance.playersTankController.HPPercentage < 0.98f);
            game.Step(8);
            album.Take(name);
        }
    }

    [Shot]
    public static void Sticks(Album album)
    {
        foreach (var isFixed in (bool[])[false, true])
        {
            var options = new RunOptions { Progress = record => record.UseStaticControls = isFixed };
            using var game = new FiringRange { Weapon = WeaponTypes.railgun, Things = Targets, Options = options }.Open();
            // Each finger is first put down and given two steps, then placed elsewhere under the
            // same number, so the game sees a drag rather than a new touch. The first moves by
            // (-50, 50), the second by (100, 0).
            game.PutFinger(new Vector2(240, 240), finger: 0);
            game.PutFinger(new Vector2(1040, 240), finger: 1);
            game.Step(2);
            game.PutFinger(new Vector2(190, 290), finger: 0);
            game.PutFinger(new Vector2(1140, 240), finger: 1);
            game.Run(0.3);
            album.Take(isFixed ? "fixed" : "floating");
        }
    }

    [Shot]
    public static void Selector(Album album)
    {
        // Sets three consecutive levels to 0, starting at the index of ricochet, and leaves the
        // others as they were.
        var options = new RunOptions { Progress = record => Array.Fill(record.WeaponsLevels, 0, (int)WeaponTypes.ricochet, 3) };
        using var game = new FiringRange { Weapon = WeaponTypes.laser, Things = Targets, Options = options }.Open();
        game.HoldFor(19, Key.J);
        // Space stays down until the picture. The button's place is looked up only after 0.3 has
        // passed with it held, and the last step lets the game react to the pointer.
        game.Hold(Key.Space);
        game.Run(0.3);
        game.Runtime.Input.MovePointer(game.PlaceOf("CannonButton"));
        game.Step();
        album.Take();
    }
}
