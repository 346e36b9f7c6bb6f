namespace Kelvador.Game.Hud;

// PENDING(ui)
public sealed class MessagesController
{
    public void Update()
    {
    }
}
