namespace Kelvador.Game.Platform;

/// <summary>The store's service for updating the game from within.</summary>
public interface IAppUpdates
{
    /// <summary>Throws where the service is missing.</summary>
    IUpdateManager CreateManager();
}
