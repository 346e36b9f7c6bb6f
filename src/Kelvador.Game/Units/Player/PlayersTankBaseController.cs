using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>Sits on the player's hull: shoving things slows the tank, and touching a suicide tank sets it off.</summary>
public sealed class PlayersTankBaseController : Component
{
    private PlayersTankController? ptc;

    protected override void OnStart() => ptc = Owner.TryGetAbove<PlayersTankController>();

    protected override void OnContactBegin(Contact contact) => OnContactStay(contact);

    protected override void OnContactStay(Contact contact)
    {
        var other = contact.Other;
        var isEnemy = other.Layer == PhysicsLayers.EnemyTankBase;
        if (isEnemy || (other.Layer == PhysicsLayers.DestructableObstacles && other.TryGet<Body>() is not null))
            ptc?.UpdateCollisionTicker();
        if (isEnemy && !Battle.State.IsFreezeActive)
            EnemyTankController.OfHull(other)?.ProcessPlayerCollision();
    }
}
