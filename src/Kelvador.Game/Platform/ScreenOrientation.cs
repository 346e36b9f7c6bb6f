/*
 * Ways the screen can be turned; LocalDevice always reports Landscape.
 */
namespace Kelvador.Game.Platform;

public enum ScreenOrientation
{
    Landscape,
    LandscapeUpsideDown,
    Portrait,
    PortraitUpsideDown,
}
