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

    /// <summary>Where the logo is opaque, from 0 to 1 with y up: the banner across it, and the badge and burst behind its middle.</summary>
    public static readonly ReadOnlyMemory<Area> LogoSolidParts = new Area[]
    {
        new(new Vector2(0.061f, 0.249f), new Vector2(0.935f, 0.730f)),
        new(new Vector2(0.2922f, 0.176f), new Vector2(0.7125f, 0.875f)),
    };

    /// <summary>
    /// A convex polygon that the logo is clear outside, from 0 to 1 with y up: its sides, on sixteen directions, lie three texels
    /// beyond the baked art.
    /// </summary>
    public static readonly ReadOnlyMemory<Vector2> LogoOutline = new Vector2[]
    {
        new(0.4696f, 0.0000f), new(0.5304f, 0.0000f), new(0.8966f, 0.1665f), new(0.9566f, 0.2581f), new(0.9648f, 0.2860f),
        new(0.9938f, 0.6194f), new(0.9862f, 0.7066f), new(0.9797f, 0.7287f), new(0.9299f, 0.8048f), new(0.5006f, 1.0000f),
        new(0.4994f, 1.0000f), new(0.1068f, 0.8215f), new(0.0428f, 0.7237f), new(0.0341f, 0.6941f), new(0.0025f, 0.3305f),
        new(0.0115f, 0.2274f), new(0.0164f, 0.2106f), new(0.0206f, 0.2041f),
    };

    public const string PlayerEmblem = "menus/emblem-player";
    public const string EnemyEmblem = "menus/emblem-enemy";

    /// <summary>The same for the two emblems, whose baked art has one silhouette.</summary>
    public static readonly ReadOnlyMemory<Vector2> EmblemOutline = new Vector2[]
    {
        new(0.8280f, 0.0000f), new(0.9484f, 0.0316f), new(0.9589f, 0.0409f), new(0.9679f, 0.0590f), new(1.0000f, 0.2740f),
        new(1.0000f, 0.7633f), new(0.9553f, 0.8031f), new(0.2521f, 0.9896f), new(0.1947f, 0.9743f), new(0.1157f, 0.9039f),
        new(0.1035f, 0.8796f), new(0.0958f, 0.8279f), new(0.1415f, 0.5213f), new(0.3190f, 0.1671f), new(0.3703f, 0.1214f),
    };

    /// <summary>The title's dark corners, with the glow of its rays painted in.</summary>
    public const string TitleLight = "menus/title-light";

    /// <summary>One of the title's turning beams, pointing up from its tip; twelve make the rays without their glow.</summary>
    public const string TitleBeam = "menus/title-beam";

    /// <summary>
    /// A polygon that a beam is clear outside, from 0 to 1 with y up: its long sides lie three and a half texels beyond the beam's
    /// edges, and its foot, four texels below the tip, is as narrow as that allows.
    /// </summary>
    public static readonly ReadOnlyMemory<Vector2> TitleBeamOutline = new Vector2[]
    {
        new(0.4554f, 0), new(0.5446f, 0), new(1, 0.9592f), new(1, 1), new(0, 1), new(0, 0.9592f),
    };

    public static string Button(Tone tone) => $"ui/button-{tone.ToString().ToLowerInvariant()}";

    /// <summary>Drawn in the plain, danger and confirm tones only.</summary>
    public static string RoundButton(Tone tone) => $"ui/round-{tone.ToString().ToLowerInvariant()}";
}
