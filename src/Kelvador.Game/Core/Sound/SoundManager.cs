namespace Kelvador.Game.Core;

// PENDING(sound)
public sealed class SoundManager : Component
{
    private static readonly PerRun<(bool Music, bool Sound)> Muted = new();

    public static bool musicMuted { get => Muted.Value.Music; set => Muted.Value.Music = value; }

    public static bool soundMuted { get => Muted.Value.Sound; set => Muted.Value.Sound = value; }
}
