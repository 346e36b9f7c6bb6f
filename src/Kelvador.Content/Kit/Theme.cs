namespace Kelvador.Content.Kit;

/// <summary>The interface's colours and measures.</summary>
public static class Theme
{
    /// <summary>The height of the canvas on every menu screen, and over all scenes.</summary>
    public const float MenuHeight = 540;

    /// <summary>What is kept free at the screen's edges.</summary>
    public const float Margin = 16;

    /// <summary>The height of what stands in the row along the top of a screen.</summary>
    public const float HeaderHeight = 52;

    public static readonly Rgba Ink = Rgba.Hex(0x1d2027);
    public static readonly Rgba Slate = Rgba.Hex(0x2c3442);
    public static readonly Rgba Steel = Rgba.Hex(0x71829e);
    public static readonly Rgba Text = Rgba.Hex(0xe6ecf5);
    public static readonly Rgba Muted = Rgba.Hex(0xa3b1c7);
    public static readonly Rgba Gold = Rgba.Hex(0xffd23f);
    public static readonly Rgba Amber = Rgba.Hex(0xffb433);
    public static readonly Rgba Green = Rgba.Hex(0x7be05a);
    public static readonly Rgba Teal = Rgba.Hex(0x55d6c6);
    public static readonly Rgba Red = Rgba.Hex(0xff6152);

    /// <summary>What lies between a popup and the screen behind it.</summary>
    public static readonly Rgba Dim = Rgba.Hex(0x0b0d13, 0.78f);
}
