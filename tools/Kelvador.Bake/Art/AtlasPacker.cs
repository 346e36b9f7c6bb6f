using SkiaSharp;

namespace Kelvador.Bake.Art;

/// <summary>Lays sprites out on as few and as small pages as it can, tallest first, each in the highest place that fits.</summary>
internal static class AtlasPacker
{
    /// <summary>Pixels kept around every sprite.</summary>
    public const int Margin = 4;

    // Slots start on multiples of this, so that no texel of the first three mipmaps holds two sprites.
    private const int Grid = 8;
    private const int MaxHeight = 2048;
    private const int HeightStep = 128;
    private static readonly int[] Widths = [512, 1024, 1536, 2048, 2560, 3072, 3584, 4096];

    /// <summary>The room that a side of so many pixels takes, with its margins.</summary>
    public static int Slot(int pixels) => RoundUp(pixels + 2 * Margin, Grid);

    public static IEnumerable<AtlasPage> Pack(string atlas, IEnumerable<Sprite> sprites)
    {
        var waiting = sprites.OrderByDescending(sprite => Slot(sprite.Image.Height)).ThenByDescending(SlotWidth).ToList();
        for (var number = 0; waiting.Count > 0; number++)
        {
            var page = Widths.Select(width => Fill($"{atlas}{number}.png", width, waiting))
                .OrderByDescending(attempt => attempt.Sprites.Count)
                .ThenBy(attempt => attempt.Width * attempt.Height)
                .First();
            if (page.Sprites.Count == 0)
            {
                throw new InvalidDataException($"{waiting[0].Drawing.Name} is too large for a page: lower its data-scale");
            }

            waiting = [.. waiting.Except(page.Sprites.Select(placed => placed.Sprite))];
            yield return page;
        }
    }

    private static AtlasPage Fill(string file, int width, List<Sprite> sprites)
    {
        var filledTo = new int[width / Grid];
        var placed = new List<PlacedSprite>();
        foreach (var sprite in sprites)
        {
            var columns = SlotWidth(sprite) / Grid;
            var (column, top) = HighestGap(filledTo, columns);
            var bottom = top + Slot(sprite.Image.Height);
            if (bottom <= MaxHeight)
            {
                filledTo.AsSpan(column, columns).Fill(bottom);
                placed.Add(new PlacedSprite(sprite, new SKPointI(column * Grid + Margin, top + Margin)));
            }
        }

        return new AtlasPage(file, width, RoundUp(filledTo.Max(), HeightStep), placed);
    }

    private static (int Column, int Top) HighestGap(int[] filledTo, int columns)
    {
        var best = (Column: 0, Top: MaxHeight);
        for (var column = 0; column + columns <= filledTo.Length; column++)
        {
            var top = 0;
            for (var next = column; next < column + columns && top < best.Top; next++)
            {
                top = Math.Max(top, filledTo[next]);
            }

            if (top < best.Top)
            {
                best = (column, top);
            }
        }

        return best;
    }

    private static int SlotWidth(Sprite sprite) => Slot(sprite.Image.Width) * (sprite.Flash == null ? 1 : 2);

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
