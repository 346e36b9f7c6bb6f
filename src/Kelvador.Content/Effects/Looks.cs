/*
 * Holds the colours and base looks that the effect classes copy with changed values. Of and Debris
 * start a look from sprites, Shards does so from a material, and OverUI moves a finished look to
 * the interface's layer. A change here reaches each effect that does not override the value, so
 * check the copies first. The fields are set from top to bottom, and one that uses another must
 * stand below it.
 */
using Kelvador.Game.Core;

namespace Kelvador.Content.Effects;

/// <summary>The particle looks that several effects are mixed from.</summary>
internal static class Looks
{
    /// <summary>
    /// Ember and Flame are the start and end of Spark, so both must stay above it.
    /// </summary>
    public static readonly Rgba Ember = Rgba.Hex(0xffd45a);
    public static readonly Rgba Flame = Rgba.Hex(0xff6a1e);
    public static readonly Rgba Gold = Rgba.Hex(0xffd23e);

    /// <summary>A soft light that is gone in a blink.</summary>
    public static readonly ParticleLook Light = Of("fx/glow-fire") with
    {
        Order = 30,
        Life = 0.12f,
        Fade = (0, 1),
        Glow = 0.85f,
    };

    /// <summary>A jagged star that pops open.</summary>
    public static readonly ParticleLook Pop = Of("fx/flash") with { Order = 40, Life = 0.1f, Growth = (0.55f, 1.1f), Fade = (0, 0.4f) };

    /// <summary>A hot streak flying outward.</summary>
    public static readonly ParticleLook Spark = Of("fx/spark") with
    {
        Order = 35,
        Life = (0.15f, 0.32f),
        Speed = (4, 9),
        Drag = 6,
        Size = (0.08f, 0.13f),
        Growth = (1.2f, 0.6f),
        PointsAhead = true,
        Color = Ember,
        EndColor = Flame,
        Glow = 0.3f,
    };

    /// <summary>A four-pointed glint.</summary>
    public static readonly ParticleLook Twinkle = Of("fx/twinkle") with
    {
        Order = 35,
        Life = (0.3f, 0.55f),
        Speed = (2, 4.5f),
        Drag = 5,
        Size = (0.22f, 0.38f),
        Growth = (1.2f, 0.5f),
        Turn = 0,
        Glow = 0.3f,
    };

    /// <summary>A thin ring running outward.</summary>
    public static readonly ParticleLook Ring =
        Of("fx/ring") with { Order = 25, Life = 0.35f, Growth = (0.25f, 1), Fade = (0, 0.8f), Glow = 0.3f };

    /// <summary>A billowing puff.</summary>
    public static readonly ParticleLook Smoke = Of("fx/smoke-1", "fx/smoke-2", "fx/smoke-3", "fx/smoke-4") with
    {
        Order = 5,
        Life = (0.5f, 0.85f),
        Speed = (0.3f, 0.9f),
        Drag = 1.5f,
        Gravity = -0.7f,
        Size = (0.45f, 0.75f),
        Growth = (0.4f, 1.1f),
        Spin = (-70, 70),
        Color = Rgba.Hex(0xd8d8d8, 0.7f),
        Fade = (0.05f, 0.7f),
    };

    /// <summary>
    /// Keeps the motion, fade and sprites of Smoke. Its order of 0 against 5 puts it beneath the
    /// light smoke when both are on the same layer.
    /// </summary>
    public static readonly ParticleLook DarkSmoke = Smoke with { Order = 0, Color = Rgba.Hex(0x5a565e, 0.85f), Size = (0.6f, 0.95f) };

    /// <summary>
    /// Turns sprite names into sprites and puts the look on the Effects layer. With no names the
    /// list is empty, which suits a base whose copies set Sprites themselves.
    /// </summary>
    public static ParticleLook Of(params string[] sprites) => new([.. sprites.Select(Sprite.Named)]) { Layer = SortingLayers.Effects };

    /// <summary>Pieces that skid away, lie for a moment and fade.</summary>
    public static ParticleLook Debris(params Sprite[] sprites) => new(sprites)
    {
        Layer = SortingLayers.Effects,
        Order = -10,
        Life = (0.7f, 1.2f),
        Radius = 0.3f,
        Speed = (2.5f, 7),
        Drag = 5,
        Size = (0.24f, 0.44f),
        Growth = (1.35f, 0.85f),
        Spin = (-900, 900),
        Fade = (0, 0.3f),
    };

    /// <summary>
    /// Asks the material for the sprites under "1", "2" and "3", and leaves size and motion to
    /// Debris.
    /// </summary>
    public static ParticleLook Shards(Material material) => Debris(material.SpriteOf("1"), material.SpriteOf("2"), material.SpriteOf("3"));

    /// <summary>The same look drawn over the interface.</summary>
    public static ParticleLook OverUI(this ParticleLook look) => look with { Layer = SortingLayers.OverUI };
}
