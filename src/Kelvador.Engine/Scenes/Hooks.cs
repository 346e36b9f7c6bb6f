namespace Kelvador.Engine.Scenes;

/// <summary>The repeating calls that a component type overrides; the others are never made.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
    Contacts = 8,
}
