namespace Kelvador.Game.Weapons;

/// <summary>How a shot looks when one side fires it, so that friend and foe are told apart at a glance.</summary>
/// <param name="Light">The colour of the glow around it.</param>
/// <param name="Pictures">Its sprite, or the frames that it cycles through.</param>
public sealed record SideLook(Rgba Light, params Sprite[] Pictures)
{
    /// <summary>What a beam's picture is multiplied by.</summary>
    public Rgba Tint { get; init; } = Rgba.White;
}
