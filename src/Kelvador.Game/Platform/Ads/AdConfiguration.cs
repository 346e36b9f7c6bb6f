namespace Kelvador.Game.Platform;

public sealed record AdConfiguration(bool PausesGameWhileCovered, bool? ChildDirected, IReadOnlyList<string> TestDevices)
{
    /// <summary>Stands for any emulator among the test devices.</summary>
    public const string Emulator = "emulator";
}
