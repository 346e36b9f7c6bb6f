namespace Kelvador.Game.World;

/// <summary>The colours of shots, flares and hits. Whatever an enemy fires is red, and nothing of the player's is.</summary>
public static class ShotColors
{
    public static readonly Rgba Gunfire = Rgba.Hex(0xffb81f);
    public static readonly Rgba Energy = Rgba.Hex(0x2cc4ff);
    public static readonly Rgba Hostile = Rgba.Hex(0xff2a2a);

    public static Rgba GunfireOf(bool isPlayers) => isPlayers ? Gunfire : Hostile;
}
