using Kelvador.Engine.Drawing;
using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Ui;

/// <summary>What the groups and buttons above a widget do to its picture.</summary>
/// <param name="Tint">What its colours are multiplied by.</param>
/// <param name="Shift">How far it is moved, in the world.</param>
/// <param name="Shine">How much of itself is added again as light.</param>
internal readonly record struct Brush(Rgba Tint, Vector2 Shift = default, float Shine = 0)
{
    public Matrix3x2 Place(SceneObject owner) => owner.ToWorld with { Translation = owner.ToWorld.Translation + Shift };
}
