namespace Kelvador.Engine.Ui;

/// <summary>Reports drags that start on its object.</summary>
public sealed class DragArea() : Control(Gestures.Drag)
{
    /// <summary>Raised when a finger has moved past the drag threshold.</summary>
    public event Action<Drag>? Started;

    /// <summary>Raised in each frame of the drag.</summary>
    public event Action<Drag>? Dragged;

    /// <summary>Raised when the finger lifts.</summary>
    public event Action<Drag>? Ended;

    internal override void OnDragStart(Drag drag) => Started?.Invoke(drag);

    internal override void OnDrag(Drag drag) => Dragged?.Invoke(drag);

    internal override void OnDragEnd(Drag drag) => Ended?.Invoke(drag);
}
