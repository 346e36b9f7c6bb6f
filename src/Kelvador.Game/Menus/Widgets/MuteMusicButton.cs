using Kelvador.Game.Core;

namespace Kelvador.Game.Menus;

/// <summary>Turns the music off and on.</summary>
public sealed class MuteMusicButton : MuteButton
{
    /// <summary>The music that starts again when it is turned back on.</summary>
    public SoundManager.MusicType MusicType { get; init; } = SoundManager.MusicType.MenusMusic;

    protected override bool IsMuted => SoundManager.musicMuted;

    protected override void Flip() => SoundManager.instance.ToggleMusicMute(MusicType);
}
