/*
 * Names the screen edges and corners where a banner can sit.
 */
namespace Kelvador.Game.Platform;

public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
