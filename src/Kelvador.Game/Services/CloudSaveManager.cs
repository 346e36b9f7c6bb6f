namespace Kelvador.Game.Services;

// PENDING(services)
public abstract class CloudSaveManager
{
}
