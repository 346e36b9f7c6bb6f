namespace Kelvador.Engine.Drawing;

/// <summary>One laid-out line of text. The renderer rasterises it at the window's own resolution, without kerning.</summary>
/// <param name="Text">The characters, with no line break.</param>
/// <param name="ToWorld">From the line's space to the world: the origin is the start of the baseline, y is up.</param>
/// <param name="Size">The em size in the line's space.</param>
/// <param name="Bold">Which of the two faces.</param>
/// <param name="Color">The fill.</param>
/// <param name="OutlineColor">The outline under the fill.</param>
/// <param name="Outline">The outline's width in the line's space; 0 for none.</param>
public readonly record struct TextRun(
    string Text, Matrix3x2 ToWorld, float Size, bool Bold, Rgba Color, Rgba OutlineColor = default, float Outline = 0);
