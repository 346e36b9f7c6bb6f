using Kelvador.Game.Core;

namespace Kelvador.Game.Weapons;

/// <summary>Lays a mine under the tank, but not on top of another.</summary>
public sealed class MinesController : ReleaseWeapon
{
    public const float MinesProximityTreshhold = 0.4f;

    private static readonly PerRun<List<SceneObject>> Placed = new(() => []);

    public MinesController()
        : base(new(WeaponTypes.mines) { BouncesCursor = true, ShowsCursor = false, IsLoud = false }) => AllMines.Clear();

    /// <summary>The mines that lie in the level.</summary>
    public static List<SceneObject> AllMines => Placed.Value;

    protected override bool Fire(Shooter player)
    {
        var place = player.Hull.Position;
        foreach (var mine in AllMines)
        {
            if (Vector2.Abs(mine.Position - place) is { X: <= MinesProximityTreshhold, Y: <= MinesProximityTreshhold })
            {
                Fight.Sound.PlayCantPlaceMineSound();
                return false;
            }
        }

        Fight.Player.SetTurretSprite(true);
        Fight.Sound.PlayMinePlaceSound();
        AllMines.Add(Prefabs.minePrefab.Instantiate(place));
        return true;
    }
}
