/*
 * Places a mine at the hull's position on release and keeps a static list of them per run, which
 * Fire searches for neighbours and Mine.OnFrame shortens after each blast.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>Lays a mine under the tank, but not on top of another.</summary>
public sealed class MinesController : ReleaseWeapon
{
    public const float MinesProximityTreshhold = 0.4f;

    private static readonly PerRun<List<SceneObject>> Placed = new(() => []);

    /// <summary>
    /// The list is shared by all controllers of a run, so a new one starts by emptying it.
    /// </summary>
    public MinesController()
        : base(new(WeaponTypes.mines) { BouncesCursor = true, ShowsCursor = false, IsLoud = false }) => AllMines.Clear();

    /// <summary>The mines that lie in the level.</summary>
    public static List<SceneObject> AllMines => Placed.Value;

    protected override bool Fire(Shooter player)
    {
        var place = player.Hull.Position;
        // One mine too close refuses the release before anything is placed, and no ammunition is
        // used.
        foreach (var mine in AllMines)
        {
            if (Battle.IsWithinBox(mine.Position, place, MinesProximityTreshhold))
            {
                Battle.Sound.PlayCantPlaceMineSound();
                return false;
            }
        }

        Battle.Player.SetTurretSprite(true);
        Battle.Sound.PlayMinePlaceSound();
        AllMines.Add(Prefabs.minePrefab.Instantiate(place));
        return true;
    }
}
