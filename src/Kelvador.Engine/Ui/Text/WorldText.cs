using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Ui;

/// <summary>A text that stands in the world at its object's place, on no canvas.</summary>
public sealed class WorldText : Visual, IFadeable
{
    private readonly TextBlock block = new();

    /// <summary>What it says; '\n' breaks a line.</summary>
    public string Text { get; set; } = "";

    /// <summary>The em size in world units.</summary>
    public float FontSize { get; set; } = 0.4f;

    /// <summary>Whether it is set in the bold face.</summary>
    public bool Bold { get; set; } = true;

    /// <summary>The point of the text that lies at the object's place: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>The outline's width in world units; 0 for none.</summary>
    public float Outline { get; set; } = 0.04f;

    /// <summary>The colour of its outline, if it has one.</summary>
    public Rgba OutlineColor { get; set; } = Rgba.Hex(0x1d2027);

    /// <summary>The colour of its letters.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <inheritdoc/>
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>The width and height of the text, before scaling.</summary>
    public Vector2 TextSize => Laid.Size;

    private TextBlock Laid => block.Lay(new(Text, Bold, FontSize, 0, Label.UsualLineSpacing, false, default));

    /// <summary>The upright rectangle of the world that its lines fill.</summary>
    public Area WorldArea => new Area(-TextSize * Alignment, TextSize * (Vector2.One - Alignment)).Transformed(Owner.ToWorld);

    protected internal override bool MayShowIn(Area view) => Alpha > 0 && view.IsNear(Position, (TextSize * Owner.Scale).Length());

    protected internal override void Draw(DrawList list) =>
        Laid.Draw(list, Owner.ToWorld, default, Alignment, Color, OutlineColor.Faded(Alpha * Alpha), Outline);
}
