using Kelvador.Game.Core;

namespace Kelvador.Game.Menus;

/// <summary>Turns the sound effects off and on.</summary>
public sealed class MuteSoundButton : MuteButton
{
    protected override bool IsMuted => SoundManager.soundMuted;

    protected override void Flip() => SoundManager.instance.ToggleSoundMute();
}
