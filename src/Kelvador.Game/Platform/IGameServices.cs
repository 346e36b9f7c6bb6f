namespace Kelvador.Game.Platform;

/// <summary>The platform that keeps a copy of the saved game away from this device. Failed transfers are faulted tasks.</summary>
public interface IGameServices
{
    bool IsActive { get; }

    /// <summary>Yields the stored copy, or null when there is none.</summary>
    Task<byte[]?> ReadSavedGame();

    /// <summary>Replaces the stored copy whole or not at all.</summary>
    Task WriteSavedGame(byte[] content);
}
