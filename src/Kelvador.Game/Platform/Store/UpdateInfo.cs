namespace Kelvador.Game.Platform;

/// <summary>What the store knows of a newer version.</summary>
public sealed record UpdateInfo(UpdateAvailability Availability);
