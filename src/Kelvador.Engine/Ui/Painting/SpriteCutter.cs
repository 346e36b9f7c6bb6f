using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Ui;

/// <summary>Cuts a sprite into the quads of slices, tiles or a sector.</summary>
internal readonly struct SpriteCutter(DrawList list, Sprite sprite, Matrix3x2 place, uint color)
{
    private const int Octants = 8;
    private const int DiscSides = 16;

    /// <summary>The part of a nine-sliced rectangle inside its borders.</summary>
    public static Area Middle(Area area, Vector4 border, float scale)
    {
        var (low, high) = (new Vector2(border.X, border.Y), new Vector2(border.Z, border.W));
        scale = FittedScale(area, low, high, scale);
        return new Area(area.Min + low * scale, area.Max - high * scale);
    }

    public void Slice(Area area, Area visible, Vector4 border, float scale)
    {
        var (low, high) = (new Vector2(border.X, border.Y), new Vector2(border.Z, border.W));
        scale = FittedScale(area, low, high, scale);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                Piece(Cell(cuts, x, y), Cell(parts, x, y), visible);
        }

        static Area Cell(ReadOnlySpan<Vector2> at, int x, int y) => new(new(at[x].X, at[y].Y), new(at[x + 1].X, at[y + 1].Y));
    }

    /// <summary>Only the disc inside the rectangle, as a polygon of sixteen sides around it.</summary>
    public void Disc(Area area)
    {
        // Turned by half a side, the polygon's corners that lie nearest to the rectangle's sides just touch them.
        var middle = At(area, Anchor.Center);
        var reach = 0.5f / MathF.Cos(MathF.PI / DiscSides);
        for (var side = 0; side < DiscSides; side += 2)
            list.AddQuad(sprite.Texture, middle, At(area, Rim(side)), At(area, Rim(side + 1)), At(area, Rim(side + 2)));

        Vector2 Rim(int corner) => Anchor.Center + Vector2.FromAngle((corner + 0.5f) * 360 / DiscSides) * reach;
    }

    /// <summary>Only a convex polygon inside the rectangle, its corners given in turn from 0 to 1 with y up.</summary>
    public void Polygon(Area area, ReadOnlySpan<Vector2> corners)
    {
        // A fan from the first corner, two more corners a quad; with an odd number left, the last quad is a triangle.
        var first = At(area, corners[0]);
        for (var corner = 1; corner + 1 < corners.Length; corner += 2)
        {
            var end = At(area, corners[Math.Min(corner + 2, corners.Length - 1)]);
            list.AddQuad(sprite.Texture, first, At(area, corners[corner]), At(area, corners[corner + 1]), end);
        }
    }

    public void Tile(Area area, Area visible, Vector2 size, Vector2 offset)
    {
        if (size is not { X: > 0, Y: > 0 })
            return;

        var start = area.Min + offset - size * new Vector2(MathF.Ceiling(offset.X / size.X), MathF.Ceiling(offset.Y / size.Y));
        for (var y = start.Y; y < area.Max.Y; y += size.Y)
        {
            for (var x = start.X; x < area.Max.X; x += size.X)
                Piece(new Area(new Vector2(x, y), new Vector2(x, y) + size), new Area(Vector2.Zero, Vector2.One), visible);
        }
    }

    public void Sector(Area area, float amount, bool clockwise)
    {
        // Each octant ends at a corner or the middle of a side, so one triangle covers it exactly.
        var middle = At(area, Anchor.Center);
        for (var octant = 0; octant < amount * Octants; octant++)
        {
            var end = At(area, Rim(MathF.Min(octant + 1, amount * Octants)));
            list.AddQuad(sprite.Texture, middle, At(area, Rim(octant)), end, end);
        }

        Vector2 Rim(float octants)
        {
            var direction = Vector2.FromAngle(90 + (clockwise ? -octants : octants) * 360 / Octants);
            return Anchor.Center + direction / (2 * MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
        }
    }

    // Borders that do not fit shrink on both axes alike, so that round corners stay round.
    private static float FittedScale(Area area, Vector2 low, Vector2 high, float scale)
    {
        var room = area.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        return MathF.Min(scale, MathF.Min(room.X, room.Y));
    }

    private Vertex At(Area area, Vector2 point) =>
        new(Vector2.Transform(area.Min + area.Size * point, place), color, sprite.UvAt(point.X, point.Y));

    private void Piece(Area area, Area part, Area visible)
    {
        var shown = area.Intersect(visible);
        if (shown.Size is not { X: > 0, Y: > 0 })
            return;

        var from = Vector2.Lerp(part.Min, part.Max, (shown.Min - area.Min) / area.Size);
        var to = Vector2.Lerp(part.Min, part.Max, (shown.Max - area.Min) / area.Size);
        list.AddRectangle(sprite.Texture, new Area(sprite.UvAt(from.X, to.Y), sprite.UvAt(to.X, from.Y)), shown, place, color);
    }
}
