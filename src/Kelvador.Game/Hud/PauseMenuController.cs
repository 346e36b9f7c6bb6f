/*
 * Shows and hides the pause panel and the dimming picture behind it, and handles the panel's three
 * buttons. SetState is the way in: it stops running tweens, then fades and scales towards the new
 * state, with isShown as the record of what was last asked for. Resuming goes through the level's
 * hub, while restarting and leaving share GiveUp, which closes the menu and changes scene. OnStart
 * must run before SetState, as it finds the widgets and the panel's scale.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>The overlay of a paused level. The level's hub does the pausing and tells it when to show.</summary>
public sealed class PauseMenuController : Component
{
    private const float FadeTime = 0.17f;
    private const float DimAlpha = 0.5f;
    private const float ShrunkScale = 0.85f;

    private Image pauseFadeImage = null!;
    private Group pauseMenuCanvasGroup = null!;
    private float initialScale;
    private bool isShown;

    private SceneObject Panel => pauseMenuCanvasGroup.Owner;

    // The panel's picture and the mute buttons lie in the panel's group, so they fade with it and are whole again at the next pause.
    public void SetState(bool pauseState)
    {
        // Recorded before any tween is stopped or started, because ApplyState reads it to decide
        // what is active.
        isShown = pauseState;
        pauseMenuCanvasGroup.Interactable = pauseState;
        // A quick second toggle would otherwise leave two sets of tweens pulling alpha and scale
        // in opposite directions.
        pauseMenuCanvasGroup.KillTweens();
        pauseFadeImage.KillTweens();
        Panel.KillTweens();
        if (pauseState)
            Show();
        else
            Hide();
    }

    public void ResumeButtonClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        // Leaves the menu's own state alone; the hub ends the pause and calls back to hide it.
        GameplayCommons.Instance.TogglePause();
    }

    public void RestartButtonClick() => GiveUp(Scenes.Loading);

    public void ExitToMenuButtonClick() => GiveUp(Scenes.Upgrades);

    protected override void OnStart()
    {
        pauseFadeImage = Owner.Find<Image>("PauseFadeImage");
        pauseMenuCanvasGroup = Owner.Find<Group>("PauseMenuBackground");
        initialScale = Panel.LocalScale.X;

        var restartButton = Panel.Find<Button>("RestartButton");
        var exitToMenuButton = Panel.Find<Button>("ExitToMenuButton");
        Panel.Find<Button>("ResumeButton").Clicked += ResumeButtonClick;
        restartButton.Clicked += RestartButtonClick;
        exitToMenuButton.Clicked += ExitToMenuButtonClick;
        // The tutorial can be neither restarted nor left from here, which leaves Resume.
        if (GlobalCommons.Instance.gameplayMode == GlobalCommons.GameplayModes.TutorialLevel)
            restartButton.Owner.Active = exitToMenuButton.Owner.Active = false;

        ApplyState();
    }

    /// <summary>
    /// Objects are made active before they fade in. The tweens are unscaled because they play while
    /// the level is paused.
    /// </summary>
    private void Show()
    {
        ApplyState();
        pauseMenuCanvasGroup.Reveal(FadeTime).Unscaled();
        pauseFadeImage.Reveal(FadeTime, DimAlpha).Unscaled();
        Panel.LocalScale = new Vector2(ShrunkScale * initialScale);
        Panel.TweenScale(initialScale, FadeTime).Unscaled();
    }

    private void Hide()
    {
        // The objects stay active until the fade ends, or the menu would vanish at once.
        // ApplyState then uses the state of that moment.
        pauseMenuCanvasGroup.TweenAlpha(0, FadeTime).Unscaled().OnCompleteWithCoroutine(ApplyState);
        pauseFadeImage.TweenAlpha(0, FadeTime).Unscaled();
        Panel.TweenScale(ShrunkScale * initialScale, FadeTime).Unscaled();
    }

    private void ApplyState() => Panel.Active = pauseFadeImage.Owner.Active = isShown;

    /// <summary>
    /// Giving up counts as a failed level. The time scale goes back to 1 so that the level does not
    /// stay paused, and the selected weapon is copied to the hub before the scene changes, because
    /// it is held by the level being left.
    /// </summary>
    private void GiveUp(string nextScene)
    {
        var (hub, level) = (GlobalCommons.Instance, GameplayCommons.Instance);
        SoundManager.instance.PlayButtonClickSound();
        SetState(false);
        level.desiredTimeScale = 1;
        hub.lastLevelResolution = GlobalCommons.LevelResolution.Failed;
        hub.LastSelectedWeapon = level.weaponsController.SelectedWeapon;
        hub.StateFaderController.ChangeSceneTo(nextScene);
    }
}
