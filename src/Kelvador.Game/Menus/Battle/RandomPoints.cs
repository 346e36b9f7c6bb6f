using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Menus;

/// <summary>Places for the menu's tanks and rockets, around the world's origin.</summary>
public static class RandomPoints
{
    /// <summary>From the centre to one cell outside the view.</summary>
    public static Vector2 OffScreenBorder =>
        new(Instance.DynamicHorizontalScreenBorderPlusOneCell, Instance.DynamicVerticalScreenBorderDistancePlusOneCell);

    /// <summary>A point in view, at least a cell from its edges.</summary>
    public static Vector2 GetRandomMovePoint() =>
        Within(new Vector2(Instance.DynamicHorizontalCameraBorder - gridSize, Instance.DynamicVerticalCameraBorder - gridSize));

    /// <summary>A point on the rectangle one cell outside the view.</summary>
    public static Vector2 GetRandomOffScreenPoint()
    {
        var border = OffScreenBorder;
        var point = Within(border);
        var side = Rng.Toss ? border : -border;
        return Rng.Toss ? point with { X = side.X } : point with { Y = side.Y };
    }

    private static Vector2 Within(Vector2 reach) => new(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y));
}
