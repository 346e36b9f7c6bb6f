namespace Kelvador.Game.Hud;

/// <summary>Tells the prize scene when the box comes down on the floor.</summary>
public sealed class PrizeController : Component
{
    public const string FloorName = "FloorGO";

    private PrizeSceneController prizeSceneController = null!;

    protected override void OnStart() => prizeSceneController = Scene.Find<PrizeSceneController>();

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name == FloorName)
            prizeSceneController.ProcessPrizeFloorTouch(contact);
    }
}
