namespace Kelvador.Playtest;

/// <summary>Repairs the player's tank in every frame, so that a measured fight can be harder than anyone would survive.</summary>
internal sealed class Medic : Component
{
    public static void Join() => new SceneObject(nameof(Medic)).Add<Medic>();

    protected override void OnLateFrame()
    {
        while (Battlefield.Tank is { PlayerDead: false, HPPercentage: < 1 } tank)
            tank.PickupHealthBonus();
    }
}
