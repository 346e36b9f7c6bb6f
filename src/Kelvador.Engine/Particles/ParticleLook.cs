using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Particles;

/// <summary>One kind of particle: how it is thrown, how it moves and how it looks over its life. Lengths are world units.</summary>
public sealed record ParticleLook(params Sprite[] Sprites)
{
    /// <summary>The sorting layer that it is drawn on.</summary>
    public int Layer { get; init; }

    /// <summary>Its order within that layer.</summary>
    public int Order { get; init; }

    /// <summary>How many appear for each one asked for; a fraction is a chance.</summary>
    public float Count { get; init; } = 1;

    /// <summary>How many appear each second without being asked for.</summary>
    public float Rate { get; init; }

    /// <summary>If above 0, one appears each time that the effect has travelled this far.</summary>
    public float Spacing { get; init; }

    /// <summary>Seconds before it shows.</summary>
    public Between Delay { get; init; }

    /// <summary>Seconds that it shows for.</summary>
    public Between Life { get; init; } = 0.5f;

    /// <summary>It starts anywhere within this distance of the effect.</summary>
    public float Radius { get; init; }

    /// <summary>It starts anywhere in a box of this size around the effect.</summary>
    public Vector2 Box { get; init; }

    /// <summary>Degrees from the effect's up direction that it is thrown at.</summary>
    public Between Direction { get; init; } = (0, 360);

    /// <summary>World units a second that it is thrown at.</summary>
    public Between Speed { get; init; }

    /// <summary>The share of its speed that it loses per second.</summary>
    public float Drag { get; init; }

    /// <summary>Its acceleration toward the effect's down direction.</summary>
    public float Gravity { get; init; }

    /// <summary>Its width.</summary>
    public Between Size { get; init; } = 0.5f;

    /// <summary>What its size is multiplied by at birth and at death; most of the change comes early.</summary>
    public (float From, float To) Growth { get; init; } = (1, 1);

    /// <summary>Degrees from the effect's up direction that it is turned by at birth.</summary>
    public Between Turn { get; init; } = (0, 360);

    /// <summary>Degrees a second, slowed by the drag.</summary>
    public Between Spin { get; init; }

    /// <summary>Flips a second about its long axis, as a tossed coin or a leaf.</summary>
    public float Flips { get; init; }

    /// <summary>Whether its top points the way it was thrown.</summary>
    public bool PointsAhead { get; init; }

    /// <summary>Its colour at birth.</summary>
    public Rgba Color { get; init; } = Rgba.White;

    /// <summary>The colour that it has turned to at death, if it changes.</summary>
    public Rgba? EndColor { get; init; }

    /// <summary>Whether it ignores the tint of the emission, as the white heart of a coloured flash does.</summary>
    public bool KeepsColor { get; init; }

    /// <summary>The shares of its life spent fading in and fading out.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.5f);

    /// <summary>From 0, covering what lies below, to 1, only adding light to it.</summary>
    public float Glow { get; init; }
}
