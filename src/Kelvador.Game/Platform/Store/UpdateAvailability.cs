/*
 * What an UpdateInfo says of an update; LocalStore reports NotAvailable.
 */
namespace Kelvador.Game.Platform;

public enum UpdateAvailability
{
    Unknown,
    NotAvailable,
    Available,
    AlreadyInProgress,
}
