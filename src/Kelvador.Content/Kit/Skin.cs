namespace Kelvador.Content.Kit;

/// <summary>The names of the shared sprites. All that are rectangles stretch to any size.</summary>
public static class Skin
{
    public const string Backdrop = "ui/backdrop";
    public const string Panel = "ui/panel";
    public const string Plate = "ui/plate";
    public const string Well = "ui/well";
    public const string Banner = "ui/banner";

    // White, to be tinted.
    public const string Rounded = "ui/rounded";
    public const string Highlight = "ui/highlight";
    public const string BarFill = "ui/bar-fill";
    public const string Dot = "ui/dot";
    public const string Glow = "ui/glow";
    public const string Rays = "ui/rays";

    public const string Logo = "menus/logo";

    /// <summary>Where the logo is opaque, from 0 to 1 with y up: the banner across it.</summary>
    public static readonly Area LogoBanner = new(new Vector2(0.061f, 0.249f), new Vector2(0.935f, 0.730f));

    public static string Button(Tone tone) => $"ui/button-{tone.ToString().ToLowerInvariant()}";

    /// <summary>Drawn in the plain, danger and confirm tones only.</summary>
    public static string RoundButton(Tone tone) => $"ui/round-{tone.ToString().ToLowerInvariant()}";
}
