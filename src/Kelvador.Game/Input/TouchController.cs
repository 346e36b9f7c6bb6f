namespace Kelvador.Game.Input;

/// <summary>A control on the screen that holds at most one finger: a stick or a button's area.</summary>
public abstract class TouchController
{
    public const int INACTIVE_TOUCH_ID = -1;

    /// <summary>The finger that it holds, or <see cref="INACTIVE_TOUCH_ID"/>.</summary>
    public int TouchID { get; protected set; } = INACTIVE_TOUCH_ID;

    /// <summary>Whether it holds a touch that counts. While it does not, a new finger may take it over.</summary>
    public abstract bool TouchActive { get; }

    /// <summary>Whether a stick keeps its direction when the finger lifts or rests in the dead zone.</summary>
    public bool KeepLastAngle { protected get; set; }

    /// <summary>Whether a finger is down on it, counting or not.</summary>
    public abstract bool TouchHolding { get; }

    /// <summary>The raw drag in the first moments of a touch, and the reported direction after that.</summary>
    public abstract Vector2 RawDirectionVectorWithTimeoutToFiltered { get; }

    public abstract void ProcessTouchStart(Touch touch);

    public abstract void ProcessTouchMove(Touch touch);

    public abstract void EndTouch(Touch touch);

    public abstract void ForceEndTouch();

    /// <summary>The finger stayed still in this frame.</summary>
    public abstract void PersistTouch(Touch touch);

    /// <summary>Lets keys stand in for a finger.</summary>
    public abstract void ForceSetTouchHolding(bool val);

    public abstract void UpdateControlsPosition();

    /// <summary>The stick's output, of length 0 to 1.</summary>
    public abstract Vector2 GetNormalizedDirectionVector();

    public abstract bool ShowAutoaimCursor();

    public abstract bool IsAutoaiming();

    public abstract void BouncePointer();
}
