namespace Kelvador.Game.Services;

// PENDING(services)
public sealed class PGPSaveManager : CloudSaveManager
{
}
