namespace Kelvador.Engine.Drawing;

/// <summary>A picture on a texture.</summary>
/// <param name="Name">Its path under assets/art, without the extension.</param>
/// <param name="Texture">The atlas page or picture that holds it.</param>
/// <param name="Uv">Its place on the texture, 0 to 1 from the top left.</param>
/// <param name="Size">Its size as drawn, in art units.</param>
/// <param name="Pivot">The point that it is placed by, 0 to 1 from the bottom left.</param>
/// <param name="Border">The margins that do not stretch (left, bottom, right, top), in art units.</param>
public sealed record Sprite(string Name, Texture Texture, Area Uv, Vector2 Size, Vector2 Pivot, Vector4 Border = default)
{
    /// <summary>World units to one art unit: a drawing 128 wide fills a cell.</summary>
    public const float WorldUnitsPerArtUnit = 1.09f / 128;

    /// <summary>A plain white square.</summary>
    public static Sprite White => field ??= Named("white");

    /// <summary>Its white silhouette, if the bake made one.</summary>
    public Sprite? Flash { get; internal set; }

    /// <summary>Its size in the world at scale 1.</summary>
    public Vector2 WorldSize => Size * WorldUnitsPerArtUnit;

    /// <summary>The baked sprite of a name.</summary>
    public static Sprite Named(string name) => Atlas.Find(name);

    /// <summary>A sprite that shows a whole texture.</summary>
    public static Sprite Of(string name, Texture texture) =>
        new(name, texture, new Area(Vector2.Zero, Vector2.One), new Vector2(texture.Width, texture.Height), new Vector2(0.5f));

    /// <summary>The texture coordinate of a point given from 0 to 1 from the sprite's bottom left.</summary>
    public Vector2 UvAt(float x, float y) => new(float.Lerp(Uv.Min.X, Uv.Max.X, x), float.Lerp(Uv.Max.Y, Uv.Min.Y, y));

    public bool Equals(Sprite? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => Name.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => Name;
}
