using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Ui;

/// <summary>A widget that shows on its canvas. Disabled, it neither shows nor takes clicks.</summary>
public abstract class PaintedWidget : Widget, IFadeable
{
    private protected PaintedWidget()
    {
    }

    /// <summary>Its tint.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <inheritdoc/>
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>Whether its rectangle stops clicks, even at alpha 0. Images start with it on, labels with it off.</summary>
    public bool TakesClicks { get; set; }

    internal abstract void Draw(DrawList list, in Brush brush);
}
