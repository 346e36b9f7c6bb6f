namespace Kelvador.Game.Menus;

/// <summary>Tells a menu tank when its hull has bumped into another's.</summary>
internal sealed class MainMenuTankBaseController(MainMenuTankController tankController) : Component
{
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Parent?.TryGet<MainMenuTankController>() is { } other)
            tankController.ProcessOtherTankCollision(other);
    }
}
