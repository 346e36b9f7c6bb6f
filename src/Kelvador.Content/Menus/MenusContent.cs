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

    /// <summary>A popup and its window, which springs up as it opens.</summary>
    internal static (SceneObject Popup, SceneObject Window) NewWindow(string name, string title, float width, float height)
    {
        var popup = Containers.NewPopup(name);
        var window = popup.AddWindow("Window", title, width, height).At(0, -8).Scaled(0.85f);
        window.TweenScale(1, 0.2f).Eased(Ease.OutBack);
        return (popup, window);
    }

    internal static SceneObject AddOKButton(this SceneObject window) =>
        window.AddButton("OKButton", "OK", 170, 54, Tone.Main).At(Anchor.Bottom, 0, 48);
}
