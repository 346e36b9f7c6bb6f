namespace Kelvador.Engine.Scenes;

/// <summary>The occasions on which the engine calls a component.</summary>
internal enum Moment
{
    Attach,
    Activated,
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    ContactBegin,
    ContactStay,
    ContactEnd,
    FocusGained,
    FocusLost,
    ParentChanged,
    ChildrenChanged,
    Deactivated,
    Destroyed,
}
