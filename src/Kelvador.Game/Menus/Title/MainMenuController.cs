/*
 * Wires the title buttons, starts the entrance animation and music, then handles what is left from
 * earlier: a save when returning to this screen and a pending message about an abandoned level.
 * After that, the frame loop only watches the back key. Two flags outlive the scene because they
 * are static and kept per run, which lets one title screen tell the next what happened.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Input;
using Kelvador.Game.Platform;
using Kelvador.Game.Text;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Menus.MenuFlow;

namespace Kelvador.Game.Menus;

/// <summary>The title screen. Play leads a new player into the tutorial and everybody else to the shop.</summary>
public sealed class MainMenuController : Component
{
    private const float EntranceSeconds = 0.33f;
    private const float TitleDrop = 80;
    private const float PlayButtonDelay = 0.3f;
    private const float EmblemSeconds = 1;
    private const float EmblemShift = 50;
    private const float EmblemStartScale = 0.75f;

    private static readonly PerRun<bool> LevelFailedToBuild = new();
    /// <summary>
    /// True until the first title screen of a run has started; that one skips the save and later
    /// ones make it.
    /// </summary>
    private static readonly PerRun<bool> firstLaunch = new(() => true);

    private Button playButton = null!;

    /// <summary>Set when a level was abandoned for items that this version does not know; the next title screen says so.</summary>
    public static bool FailedLevelMessagePending { get => LevelFailedToBuild.Value; set => LevelFailedToBuild.Value = value; }

    private static MessagesController Messages => Instance.MessagesController;

    // A question asked while the scene fades out would come up on the next screen.
    private static bool MayAskToQuit =>
        !ConfirmationWindow.Active && Messages.ConfirmationDialogRequests.Count == 0
        && Instance.StateFaderController.CurrentState != StateFaderController.State.FadingOut;

    protected override void OnStart()
    {
        var canvas = Scene.Find("Canvas");
        // Wired without the click cue, as the handlers of this screen play it themselves.
        playButton = Wire(canvas, "PlayButton", PlayButtonClick);
        Wire(canvas, "InfoButton", InfoButtonClick);
        Instance.SaveManager.Initialize();
        Wire(canvas, "ICloudButton", ProcessCloudSaveButtonClick);
        PlayEntrance(canvas);
        SoundManager.instance.ToggleMusic(SoundManager.MusicType.MenusMusic);

        if (!firstLaunch.Value)
            Instance.SaveGame();
        firstLaunch.Value = false;

        if (FailedLevelMessagePending)
            Messages.ShowSimpleMessage(Phrase.Of("UnknownItemsUpdateGame"));
        // Cleared once shown, so the message comes up on one title screen and not on each return.
        FailedLevelMessagePending = false;
        AskForAds();
    }

    protected override void OnFrame()
    {
        // The key counts only while no question is open or queued, so repeated presses don't pile
        // up dialogs.
        if (BackKey.IsPressedForScene && MayAskToQuit)
            Messages.ShowConfirmationDialog(Phrase.Of("ConfirmExitGame"), Runtime.Current.Quit);
    }

    /// <summary>
    /// Facing is 1 or -1 and mirrors both the picture and its path. With 1 the tank starts 50 to
    /// the left of its place, with -1 it starts 50 to the right; both start 50 lower on the Y axis
    /// and at three quarters of full size.
    /// </summary>
    private static void RollIn(Image tank, float facing, float delay)
    {
        // Kept before the shift below, as it is where the tween has to end.
        var place = tank.Box.AnchoredPosition;
        var fullSize = new Vector2(facing, 1);
        tank.Box.AnchoredPosition -= fullSize * EmblemShift;
        tank.Owner.LocalScale = fullSize * EmblemStartScale;
        tank.Alpha = 0;
        Tween[] entrance =
        [
            tank.TweenAlpha(1, EmblemSeconds),
            tank.Box.TweenAnchored(place, EmblemSeconds),
            tank.Owner.TweenScale(fullSize, EmblemSeconds),
        ];
        foreach (var tween in entrance)
            tween.Eased(Ease.InOutQuint).Delayed(delay);
    }

    private static void InfoButtonClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        Open(Prefabs.CreditsMenu);
    }

    private static void ProcessCloudSaveButtonClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        if (GamePlatform.Current.GameServices.IsActive)
            Open(Prefabs.ICloudMenu);
        else
            Messages.ShowSimpleMessage($"{Phrase.Of("LogInToText")}Google Play Services\n{Phrase.Of("MessageToEnableGameSaving")}");
    }

    private void PlayEntrance(SceneObject canvas)
    {
        var title = canvas.Find<Image>("TitleImage");
        title.Box.Y += TitleDrop;
        // Y already includes the drop here, so subtracting it again gives the resting place: from
        // 200 the title jumps to 280 and glides back to 200.
        title.Box.TweenY(title.Box.Y - TitleDrop, EntranceSeconds);
        title.Reveal(EntranceSeconds);

        playButton.Owner.Get<Group>().Reveal(EntranceSeconds).Delayed(PlayButtonDelay);

        RollIn(canvas.Find<Image>("LeftTank"), facing: 1, delay: 0.05f);
        RollIn(canvas.Find<Image>("RightTank"), facing: -1, delay: 0.1f);
    }

    private void PlayButtonClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        Pop(playButton);
        // Returning players choose their level later, so only the tutorial is started directly
        // from here.
        if (Progress.TutorialCompleted)
        {
            GoTo(Scenes.Upgrades);
            return;
        }

        // Set before the level starts, and again at each press of Play until the tutorial is
        // completed, replacing any choice made in between.
        Progress.UseStaticControls = Instance.UseStaticControlsAsDefault;
        StartLevel(GameplayModes.TutorialLevel, level: 1);
    }
}
