namespace Kelvador.Game.Core;

/// <summary>A look: a family of sprites whose names start and end alike.</summary>
public sealed record Material(string Path, string SpritePrefix, string SpriteSuffix = "")
{
    /// <summary>One of the family, such as "plain-1" of a ground or "2" of a kind of shard.</summary>
    public Sprite SpriteOf(string variant) => Sprite.Named(SpritePrefix + variant + SpriteSuffix);
}
