namespace Kelvador.Game.Hud;

// PENDING(hud)
public sealed class GameplayUIController : Component
{
    public bool BinucularsEnabled => true;

    public Component WeaponSelectButton => this;

    public Component BinocularsButton => this;

    public bool CheckPauseButtonHit(Vector2 position) => false;

    public void ShakeComboText(int combo)
    {
    }

    public void UpdatePlayerHP(float share)
    {
    }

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
