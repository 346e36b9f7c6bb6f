namespace Kelvador.Engine.Drawing;

/// <summary>One batch of a picture: quads of one texture, a mesh, or (with neither) lines of text.</summary>
/// <param name="Texture">The texture of the quads or the mesh; null for text.</param>
/// <param name="Mesh">The mesh, if this is one.</param>
/// <param name="First">The first quad, text run or mesh matrix of the draw list that belongs to this batch.</param>
/// <param name="Count">How many there are.</param>
/// <param name="Clip">The part of the logical screen to draw in, or null for all of it.</param>
public readonly record struct DrawCommand(Texture? Texture, QuadMesh? Mesh, int First, int Count, Area? Clip);
