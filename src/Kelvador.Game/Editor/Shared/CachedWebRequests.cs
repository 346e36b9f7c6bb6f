namespace Kelvador.Game.Editor;

// PENDING(sharing)
public sealed class CachedWebRequests
{
    public void UpdateCachedRequests()
    {
    }
}
