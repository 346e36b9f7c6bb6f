using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>The floor tiles of one scenery: a few plain ones that come often, and many with a detail on them.</summary>
public sealed class GroundSprites(Material material)
{
    private const int PlainCount = 3, DetailCount = 19;

    private readonly Sprite[] plain = Numbered(material, "plain", PlainCount);
    private readonly Sprite[] detailed = Numbered(material, "detail", DetailCount);

    public Sprite Plain => plain[0];

    public Sprite PickAny()
    {
        var family = Rng.Cosmetic.Value > 0.5f ? detailed : plain;
        return family[Rng.Cosmetic.Range(0, family.Length)];
    }

    private static Sprite[] Numbered(Material material, string name, int count) =>
        [.. Enumerable.Range(1, count).Select(number => material.SpriteOf($"{name}-{number}"))];
}
