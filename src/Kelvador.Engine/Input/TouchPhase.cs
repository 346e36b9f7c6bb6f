namespace Kelvador.Engine.Input;

/// <summary>Where a finger is in its life. It passes through one phase a frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
