namespace Kelvador.Engine.Input;

/// <summary>The keys and the one mouse button that the game tells apart. The left mouse button is a finger.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    I,
    J,
    K,
    L,
    U,
    Space,
    LeftShift,
    RightShift,
    Escape,
    Tab,
    RightMouseButton,
}
