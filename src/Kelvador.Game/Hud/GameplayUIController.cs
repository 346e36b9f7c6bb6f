namespace Kelvador.Game.Hud;

// PENDING(hud)
public sealed class GameplayUIController : Component
{
    public bool BinucularsEnabled => true;

    public bool WeaponsSelectEnabled => true;

    public void ShowProfitText(int moneyCollected)
    {
    }

    public void FlashScreen()
    {
    }

    public void UpdatePlayerAmmo(float share)
    {
    }

    public void UpdateWeaponSelectButtonFrame(int frame)
    {
    }
}
