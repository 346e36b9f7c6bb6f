using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>The floor tiles of one scenery: a few plain ones that come often, and many with a detail on them.</summary>
/// <param name="material">Where the tiles come from.</param>
/// <param name="shade">What the floor is multiplied by where it is darkest.</param>
public sealed class GroundSprites(Material material, Rgba shade)
{
    private const int PlainCount = 3, DetailCount = 19;

    private readonly Sprite[] plain = Numbered(material, "plain", PlainCount);
    private readonly Sprite[] detailed = Numbered(material, "detail", DetailCount);

    public Sprite Plain => plain[0];

    public Sprite PickAny()
    {
        var family = Rng.Cosmetic.Value > 0.5f ? detailed : plain;
        return Rng.Cosmetic.Pick(family);
    }

    /// <summary>The tint of the floor at a place: broad swells of light and shade, several cells across, that hide the grid.</summary>
    public Rgba TintAt(Vector2 place)
    {
        var (x, y) = (place.X, place.Y);
        var broad = MathF.Sin(0.47f * x + 1.7f * MathF.Sin(0.39f * y)) * MathF.Sin(0.58f * y + 1.4f * MathF.Sin(0.33f * x + 2));
        var fine = MathF.Sin(1.21f * x + 0.53f * y) * MathF.Sin(1.37f * y - 0.61f * x);
        return Rgba.Lerp(Rgba.White, shade, Math.Clamp(0.48f + 0.42f * broad + 0.18f * fine, 0, 1));
    }

    private static Sprite[] Numbered(Material material, string name, int count) =>
        [.. Enumerable.Range(1, count).Select(number => material.SpriteOf($"{name}-{number}"))];
}
