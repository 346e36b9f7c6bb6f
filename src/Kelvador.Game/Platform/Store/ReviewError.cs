/*
 * Outcome of launching the rating dialog; LocalStore always answers StoreNotFound.
 */
namespace Kelvador.Game.Platform;

public enum ReviewError
{
    None,
    StoreNotFound,
    LaunchFailed,
}
