/*
 * Spreads the sprites of one atlas over pages, filling each page from what the earlier ones left.
 */
namespace Kelvador.Bake.Art;

/// <summary>Lays sprites out, tallest first, on as few and as small pages as it can.</summary>
internal static class AtlasPacker
{
    /// <summary>
    /// 29 widths, from 4 * 128 = 512 to 32 * 128 = 4096.
    /// </summary>
    private static readonly int[] Widths = [.. Enumerable.Range(4, 29).Select(steps => 128 * steps)];

    public static IEnumerable<AtlasPage> Pack(string atlas, IEnumerable<Sprite> sprites)
    {
        var waiting = sprites
            .OrderByDescending(sprite => sprite.Picture.Image.Height)
            .ThenByDescending(sprite => sprite.Picture.Image.Width)
            .ToList();
        for (var number = 0; waiting.Count > 0; number++)
        {
            // Every width is tried with all waiting sprites; the page that takes the most wins,
            // and on a tie the smallest area.
            var page = Widths.Select(width => Fill(new AtlasPage($"{atlas}{number}.png", width), waiting))
                .OrderByDescending(attempt => attempt.Sprites.Count)
                .ThenBy(attempt => attempt.Width * attempt.Height)
                .First();
            // An empty page would leave the list as it was, and the loop would never end.
            if (page.Sprites.Count == 0)
            {
                throw new InvalidDataException($"{waiting[0].Drawing.Name} is too large for a page: lower its data-scale");
            }

            waiting = [.. waiting.Except(page.Sprites)];
            yield return page;
        }
    }

    private static AtlasPage Fill(AtlasPage page, List<Sprite> sprites)
    {
        sprites.ForEach(page.Offer);
        return page;
    }
}
