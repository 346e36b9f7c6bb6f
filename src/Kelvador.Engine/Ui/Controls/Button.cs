using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Ui;

/// <summary>Makes its object clickable. All of it lights up under the mouse, sinks when pressed and dims when not interactable.</summary>
public sealed class Button() : Control(Gestures.Press)
{
    private const float HoverShine = 0.14f;
    private const float PressedShade = 0.86f;
    private const float PressedDepth = 2.5f;

    private static readonly Rgba DisabledTint = new(0.52f, 0.54f, 0.6f);

    /// <summary>Raised when a press ends on it without having turned into a drag. Listeners run in order, over a snapshot.</summary>
    public event Action? Clicked;

    /// <summary>Raised when a finger goes down on it.</summary>
    public event Action? Pressed;

    /// <summary>Raised when that finger lifts, wherever, or begins to drag something.</summary>
    public event Action? Released;

    /// <summary>Whether a finger holds it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether it shows the hover, pressed and disabled looks. Backdrops and other bare click areas do not.</summary>
    public bool ShowsState { get; set; } = true;

    /// <summary>Drops every listener of <see cref="Clicked"/>.</summary>
    public void RemoveListeners() => Clicked = null;

    /// <summary>Does what a click does, if it is usable.</summary>
    public void Click()
    {
        if (IsUsable)
            Raise(Clicked);
    }

    internal Brush Restyle(Brush brush)
    {
        if (!ShowsState)
            return brush;
        if (!Interactable)
            return brush with { Tint = brush.Tint * DisabledTint };
        if (IsPressed)
            return new Brush(brush.Tint * Rgba.Grey(PressedShade), brush.Shift - Owner.Up * Owner.Scale.Y * PressedDepth);
        return Runtime.Current.Pointers.Hovered == this && IsUsable ? brush with { Shine = HoverShine } : brush;
    }

    internal override void OnPress()
    {
        IsPressed = true;
        Raise(Pressed);
    }

    internal override void OnRelease()
    {
        IsPressed = false;
        if (!IsDestroyed)
            Raise(Released);
    }

    internal override void OnClick() => Click();
}
