namespace Kelvador.Bake.Art;

/// <summary>A rendered drawing and, if it asked for one, its white silhouette.</summary>
internal sealed record Sprite(Drawing Drawing, Picture Picture, Picture? Flash)
{
    public Picture[] Pictures => Flash == null ? [Picture] : [Picture, Flash];
}
