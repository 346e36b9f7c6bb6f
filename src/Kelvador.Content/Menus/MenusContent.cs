using Kelvador.Content.Kit;
using Kelvador.Game.Core;

namespace Kelvador.Content.Menus;

/// <summary>The screens on the way to a level: the title, its popups, level selection and loading.</summary>
public static class MenusContent
{
    /// <summary>The height of the canvas on the title screen and in level selection.</summary>
    internal const float CanvasHeight = 540;

    public static void Register(ContentLibrary content)
    {
        TitleScene.Register(content);
        CreditsPopups.Register(content);
        SettingsPopups.Register(content);
        LevelSelectionScene.Register(content);
        ModeMessages.Register(content);
        LoadingScene.Register(content);
    }

    /// <summary>Wires a button that no controller listens to: the click cue, then the action.</summary>
    internal static SceneObject Doing(this SceneObject button, Action action) => button.OnClick(() =>
    {
        SoundManager.instance.PlayButtonClickSound();
        action();
    });

    internal static SceneObject Opening(this SceneObject button, Template popup) =>
        button.Doing(() => popup.Instantiate(Scene.Find("Canvas")));
}
