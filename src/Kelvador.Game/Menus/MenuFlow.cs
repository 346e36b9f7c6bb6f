using Kelvador.Game.Core;
using Kelvador.Game.Services;

namespace Kelvador.Game.Menus;

/// <summary>What the menus and their popups do alike.</summary>
internal static class MenuFlow
{
    public const float PressSeconds = 0.17f;

    private const float PressedScale = 0.7f;
    private const float ReleasedScale = 1.1f;

    /// <summary>Makes a button jump out at the player who pressed it.</summary>
    public static void Pop(Button button, float seconds = PressSeconds)
    {
        var scale = button.Owner.LocalScale.X;
        button.Owner.LocalScale = new Vector2(scale * PressedScale);
        button.Owner.TweenScale(scale * ReleasedScale, seconds);
    }

    /// <summary>Wires the named button below an object.</summary>
    public static Button Wire(SceneObject root, string name, Action handler)
    {
        var button = root.Find<Button>(name);
        button.Clicked += handler;
        return button;
    }

    /// <summary>Wires it to the click cue and then the handler.</summary>
    public static void WireWithClick(SceneObject root, string name, Action handler) =>
        Wire(root, name, SoundManager.instance.PlayButtonClickSound + handler);

    public static void SaveAndClose(SceneObject popup)
    {
        GlobalCommons.Instance.SaveGame();
        popup.Destroy();
    }

    public static void Open(Template popup) => popup.Instantiate(Scene.Find("Canvas"));

    public static void GoTo(string scene) => GlobalCommons.Instance.StateFaderController.ChangeSceneTo(scene);

    public static void StartLevel(GlobalCommons.GameplayModes mode, int level)
    {
        (GlobalCommons.Instance.gameplayMode, GlobalCommons.Instance.ActualSelectedLevel) = (mode, level);
        SoundManager.instance.FadeOutMusic();
        GoTo(Scenes.Loading);
    }

    public static void AskForAds()
    {
        OrvekBridge.ShowInterstitialAd(true);
        OrvekBridge.ShowBanner(true);
    }
}
