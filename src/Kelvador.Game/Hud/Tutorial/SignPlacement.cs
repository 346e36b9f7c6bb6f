namespace Kelvador.Game.Hud;

/// <summary>Where a board goes on the screen: the place nearest its own that lies inside a room and off every obstacle.</summary>
internal static class SignPlacement
{
    /// <summary>How far the board must move. With no free place it is only kept inside the room.</summary>
    public static Vector2 Shift(Area board, Area room, ReadOnlySpan<Area> obstacles)
    {
        var size = board.Size;
        var highest = Vector2.Max(room.Min, room.Max - size);
        var inRoom = Vector2.Clamp(board.Min, room.Min, highest);

        // The nearest free place has each of its sides on the room's edge, on an obstacle's edge or where the board already is.
        Span<float> xs = stackalloc float[3 + 2 * obstacles.Length];
        Span<float> ys = stackalloc float[3 + 2 * obstacles.Length];
        (xs[0], xs[1], xs[2]) = (inRoom.X, room.Min.X, highest.X);
        (ys[0], ys[1], ys[2]) = (inRoom.Y, room.Min.Y, highest.Y);
        for (var i = 0; i < obstacles.Length; i++)
        {
            (xs[3 + 2 * i], xs[4 + 2 * i]) = (obstacles[i].Min.X - size.X, obstacles[i].Max.X);
            (ys[3 + 2 * i], ys[4 + 2 * i]) = (obstacles[i].Min.Y - size.Y, obstacles[i].Max.Y);
        }

        var (best, bestDistance) = (inRoom, float.MaxValue);
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var corner = Vector2.Clamp(new Vector2(x, y), room.Min, highest);
                var distance = Vector2.DistanceSquared(corner, board.Min);
                if (distance < bestDistance && IsFree(new Area(corner, corner + size), obstacles))
                    (best, bestDistance) = (corner, distance);
            }
        }

        return best - board.Min;
    }

    private static bool IsFree(Area place, ReadOnlySpan<Area> obstacles)
    {
        foreach (var obstacle in obstacles)
        {
            if (place.Overlaps(obstacle))
                return false;
        }

        return true;
    }
}
