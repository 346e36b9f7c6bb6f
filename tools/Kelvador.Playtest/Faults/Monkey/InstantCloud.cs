using Kelvador.Game.Platform;

namespace Kelvador.Playtest;

/// <summary>A cloud in memory. The real one answers from another thread, after a number of frames that differs from run to run.</summary>
internal sealed class InstantCloud : IGameServices
{
    private byte[]? copy;

    public bool IsActive => true;

    public Task<byte[]?> ReadSavedGame() => Task.FromResult(copy);

    public Task WriteSavedGame(byte[] content)
    {
        copy = content;
        return Task.CompletedTask;
    }
}
