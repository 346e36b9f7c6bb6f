using System.Runtime.InteropServices;

namespace Kelvador.Engine.Drawing;

/// <summary>A corner of a quad, laid out for upload as it is: world position, packed colour, texture coordinate.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);
