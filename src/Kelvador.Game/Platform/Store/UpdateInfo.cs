namespace Kelvador.Game.Platform;

public sealed record UpdateInfo(UpdateAvailability Availability);
