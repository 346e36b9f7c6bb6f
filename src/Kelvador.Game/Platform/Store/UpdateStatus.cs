/*
 * Where a flexible update request ended; LocalStore always yields Failed.
 */
namespace Kelvador.Game.Platform;

public enum UpdateStatus
{
    Unknown,
    Pending,
    Downloading,
    Downloaded,
    Installing,
    Installed,
    Failed,
    Cancelled,
}
