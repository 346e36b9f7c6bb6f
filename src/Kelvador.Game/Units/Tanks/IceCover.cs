using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>The block of ice over a unit while the freeze bonus runs.</summary>
internal sealed class IceCover
{
    private readonly SceneObject ice;

    public IceCover(SceneObject unit, float scale = 1)
    {
        ice = Prefabs.enemyFreezePrefab.Instantiate(unit);
        ice.LocalScale = new Vector2(scale);
        ice.Active = false;
    }

    /// <summary>Follows the freeze; true in the frame in which the ice forms or melts.</summary>
    public bool Update(Vector2 position)
    {
        var wasFrozen = ice.Active;
        ice.Active = Battle.State.IsFreezeActive;
        if (ice.Active)
            ice.Position = position;
        return ice.Active != wasFrozen;
    }
}
