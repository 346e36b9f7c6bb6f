using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Drawing;

/// <summary>A component that draws. Visuals are drawn by sorting layer, then by order, then oldest first.</summary>
public abstract class Visual : Component
{
    /// <summary>Higher layers draw on top; 0 to 255.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Within a layer, higher orders draw on top; any value that fits 16 bits.</summary>
    public int SortingOrder { get; set; }

    internal long Serial { get; private set; }

    /// <summary>Its place in the painter's list while it is live, otherwise -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Whether any of it may show in a part of the world.</summary>
    protected internal virtual bool MayShowIn(Area view) => true;

    /// <summary>Adds it to the picture.</summary>
    protected internal abstract void Draw(DrawList list);

    protected override void OnActivated() => Runtime.Current.Painter.Add(this);

    protected override void OnDeactivated() => Runtime.Current.Painter.Remove(this);

    private protected override void OnAdded() => Serial = Runtime.Current.Painter.NextSerial++;
}
