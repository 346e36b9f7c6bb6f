using System.Numerics;

namespace Kelvador.Bake.Art;

/// <summary>A self-contained SVG document, ready to render, with the settings from its root element.</summary>
/// <param name="Size">In SVG units.</param>
/// <param name="Scale">Pixels to an SVG unit.</param>
/// <param name="Pivot">0 to 1, with y up.</param>
/// <param name="Border">The nine-slice's left, bottom, right and top, in SVG units.</param>
internal sealed record Drawing(
    string Name, string Atlas, string Svg, Vector2 Size, float Scale, Vector2 Pivot, float[] Border, bool HasFlash);
