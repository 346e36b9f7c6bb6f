using Kelvador.Game.Platform;

namespace Kelvador.Playtest;

/// <summary>A cloud whose transfers end only when they are told to.</summary>
public sealed class SlowCloud : IGameServices
{
    public bool IsActive { get; init; } = true;

    public TaskCompletionSource<byte[]?> Reading { get; private set; } = new();

    public TaskCompletionSource Writing { get; private set; } = new();

    public Task<byte[]?> ReadSavedGame() => (Reading = new()).Task;

    public Task WriteSavedGame(byte[] content) => (Writing = new()).Task;
}
