using SkiaSharp;

namespace Kelvador.Bake.Art;

/// <summary>A rendered drawing and, if it asked for one, its white silhouette.</summary>
internal sealed record Sprite(Drawing Drawing, SKImage Image, SKImage? Flash);
