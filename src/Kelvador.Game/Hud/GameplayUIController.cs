namespace Kelvador.Game.Hud;

// PENDING(hud)
public sealed class GameplayUIController : Component
{
    public void ShowProfitText(int moneyCollected)
    {
    }
}
