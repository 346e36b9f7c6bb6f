namespace Kelvador.Engine.Ui;

/// <summary>Questions about where the interface is and what the player is doing with it.</summary>
public static class Interaction
{
    /// <summary>How many pixels a finger must move before it drags.</summary>
    public static float DragThreshold
    {
        get => Runtime.Current.Pointers.DragThreshold;
        set => Runtime.Current.Pointers.DragThreshold = value;
    }

    /// <summary>How many widgets that take clicks lie under a pixel. It allocates nothing.</summary>
    public static int CountHitsAt(Vector2 pixel) => Runtime.Current.Canvases.Cast(pixel).Count;

    /// <summary>Every widget that takes clicks under a pixel, topmost first.</summary>
    public static List<PaintedWidget> HitsAt(Vector2 pixel) => [.. Runtime.Current.Canvases.Cast(pixel)];

    /// <summary>The control that a click on a pixel would reach, or null.</summary>
    public static Control? ControlAt(Vector2 pixel) => Control.Above(Runtime.Current.Canvases.TopAt(pixel), Gestures.Press);
}
