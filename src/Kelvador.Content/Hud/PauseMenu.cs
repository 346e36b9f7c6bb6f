using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

/// <summary>The overlay of a paused level.</summary>
internal static class PauseMenu
{
    public static void AddTo(SceneObject canvas)
    {
        var menu = canvas.AddBox("PauseMenu").Filling();
        menu.AddDimmer("PauseFadeImage");

        var panel = menu.AddWindow("PauseMenuBackground", "", 340, 236).At(0, -4).With(new Group());
        panel.Find("Title").Localized("PausedText");

        // A row, so that Resume stands in the middle when the tutorial leaves it alone.
        var actions = panel.AddRow("Actions", 16).At(0, 22);
        actions.AddIconButton("RestartButton", Icons.Restart, 72);
        actions.AddIconButton("ResumeButton", Icons.Play, 96, Tone.Main);
        actions.AddIconButton("ExitToMenuButton", Icons.Home, 72, Tone.Danger);

        panel.AddMuteMusicButton(SoundManager.MusicType.GameplayMusic, 52).At(-32, -68);
        panel.AddMuteSoundButton(52).At(32, -68);
        menu.Add<PauseMenuController>();
    }
}
