using System.Globalization;
using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Ui;

/// <summary>A text in its object's rectangle.</summary>
public sealed class Label : PaintedWidget
{
    /// <summary>The smallest em size that reads well, in pixels of the logical screen.</summary>
    public const float SmallestLegibleSize = 14;

    internal const float UsualLineSpacing = 1.2f;

    private readonly TextBlock block = new();
    private (long Value, string? Text) lastNumber;

    /// <summary>What it says; '\n' breaks a line.</summary>
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The em size in canvas units.</summary>
    public float FontSize { get; set; } = 20;

    /// <summary>The size that it may shrink to in order to fit; 0 never shrinks.</summary>
    public float MinFontSize { get; set; }

    /// <summary>Whether it is set in the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Whether it is drawn in capitals, however <see cref="Text"/> is written.</summary>
    public bool Capitals { get; set; }

    /// <summary>Where the text sits in the rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether lines break between words at the rectangle's width. Centred lines are kept about equally long.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineSpacing { get; set; } = UsualLineSpacing;

    /// <summary>The outline's width in canvas units; 0 for none.</summary>
    public float Outline { get; set; }

    /// <summary>The colour of its outline, if it has one.</summary>
    public Rgba OutlineColor { get; set; } = Rgba.Hex(0x1d2027);

    /// <summary>How far below the text a copy in the outline's colour lies; 0 for none.</summary>
    public float Shadow { get; set; }

    /// <summary>The width and height that the text takes up as laid out now.</summary>
    public Vector2 TextSize => Laid.Size;

    /// <summary>The width and height that it would take at full size without wrapping.</summary>
    public Vector2 PreferredSize => new TextBlock().Lay(Request with { MinSize = 0, Wrap = false, Room = default }).Size;

    /// <summary>Whether the text reaches out of its rectangle even after shrinking.</summary>
    public bool Overflows => Text.Length > 0 && Laid.Overflows;

    /// <summary>The em size that it ends up with, in pixels of the logical screen.</summary>
    public float SizeOnScreen
    {
        get
        {
            Runtime.Current.Canvases.FollowCamera();
            return Laid.FontSize * MathF.Abs(Owner.Scale.Y) * Screen.Height / (2 * Camera.Main.Size);
        }
    }

    /// <summary>Whether it says something in letters too small to read.</summary>
    public bool IsTooSmall => Text.Length > 0 && SizeOnScreen < SmallestLegibleSize - 0.01f;

    private TextBlock.Request Request =>
        new(Text, Bold, FontSize, MinFontSize, LineSpacing, Wrap, Box.Size, Capitals, Balanced: Alignment.X == Anchor.Center.X);

    private TextBlock Laid => block.Lay(Request);

    /// <summary>Shows a number; it allocates only when the number changes.</summary>
    public void ShowNumber(long number)
    {
        if (lastNumber.Text is null || lastNumber.Value != number)
            lastNumber = (number, number.ToString(CultureInfo.InvariantCulture));
        Text = lastNumber.Text;
    }

    internal override void Draw(DrawList list, in Brush brush)
    {
        var (laid, place) = (Laid, brush.Place(Owner));
        var color = Color * brush.Tint;

        // The outline lies under the fill too, so it has to fade faster or a half-faded text would turn dark.
        var ink = OutlineColor.Faded(color.A * color.A);
        if (Shadow > 0)
            laid.Draw(list, Matrix3x2.CreateTranslation(0, -Shadow) * place, Box.Area, Alignment, ink, ink, Outline);
        laid.Draw(list, place, Box.Area, Alignment, color, ink, Outline);
    }
}
