/*
 * Ends a test play by reading the player's tank once, in OnStart, which settles the picture, the
 * text and whether sharing is allowed. The backdrop then dims, and Reveal fades in the picture,
 * the text and the three buttons one after another. The buttons leave by way of GoTo, to the
 * editor or back into play. What must survive the scene change, the right to share and the wish to
 * upload, goes into static members of LevelEditorController.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Text;
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>Ends a test play in place of the results screen. It pays nothing and changes no progress.</summary>
public sealed class EditorLevelCompletedMenu : Component
{
    private const float DimAlpha = 0.75f, DimSeconds = 0.5f;
    private const float RevealSeconds = 0.2f, TextDelay = 0.1f, BumpHeight = 30;

    /// <summary>
    /// Delays count from the end of the dimming, so the last button is fully shown after 0.4 + 0.2
    /// = 0.6 seconds.
    /// </summary>
    private static readonly (string Button, float Delay)[] Bumps = [("RestartButton", 0.2f), ("ShareButton", 0.3f), ("OKButton", 0.4f)];

    private Image LevelCompleteImage = null!;
    private Label resulutionText = null!;
    private bool levelCompleted = true;

    public required Sprite LevelFailedImage { get; init; }

    /// <summary>The face of the share button while there is no win to share.</summary>
    public required Sprite RefusingButtonFace { get; init; }

    public static void OkButtonClick() => GoTo(Scenes.Editor);

    public static void RestartButtonClick() => GoTo(Scenes.Loading);

    public void ShareButtonClick()
    {
        LevelEditorController.PlayClickSound();
        if (!levelCompleted)
        {
            var refusal = Phrase.Of("EditorCompleteToShare");
            GlobalCommons.Instance.MessagesController.ShowSimpleMessage(refusal);
            return;
        }

        // Must be set before the scene changes, because the editor reads and clears it in its
        // OnStart.
        LevelEditorController.OpenUploadMenu = true;
        GoTo(Scenes.Editor);
    }

    protected override void OnStart()
    {
        var tank = GameplayCommons.Instance.playersTankController;
        if (!tank.PlayerDead)
            SoundManager.instance.ToggleMusic(SoundManager.MusicType.JingleMusic, levelResolutionIsCompleted: true);
        GlobalCommons.Instance.LastSelectedWeapon = GameplayCommons.Instance.weaponsController.SelectedWeapon;

        (LevelCompleteImage, resulutionText) = (Owner.Find<Image>("LevelCompleteImage"), Owner.Find<Label>("ResolutionText"));
        LevelCompleteImage.Alpha = resulutionText.Alpha = 0;
        Owner.Find<Button>("OKButton").Clicked += OkButtonClick;
        Owner.Find<Button>("RestartButton").Clicked += RestartButtonClick;
        Owner.Find<Button>("ShareButton").Clicked += ShareButtonClick;

        // A loss leaves CanShareLevel as it was, so an earlier win still counts until an item is
        // placed, though this menu's own share button refuses.
        levelCompleted = tank.HPPercentage > 0;
        if (levelCompleted)
            LevelEditorController.CanShareLevel = true;
        else
            ShowFailure();

        Owner.Get<Image>().Reveal(DimSeconds, DimAlpha).Unscaled().OnCompleteWithCoroutine(Reveal);
    }

    private static void GoTo(string scene)
    {
        LevelEditorController.PlayClickSound();
        MenuFlow.GoTo(scene);
    }

    private static void Bump(Group button, float delay)
    {
        button.TweenAlpha(1, RevealSeconds).Delayed(delay).Unscaled().OnStart(() => button.BlocksClicks = true);
        // The tween's target is worked out after this shift, so it is the button's laid-out place:
        // from Y 100 it jumps to 70 and eases back to 100.
        button.Box.Y -= BumpHeight;
        button.Box.TweenY(button.Box.Y + BumpHeight, RevealSeconds).Delayed(delay).Eased(Ease.OutCubic).Unscaled();
    }

    private void ShowFailure()
    {
        LevelCompleteImage.Sprite = LevelFailedImage;
        resulutionText.Text = Phrase.Of("LevelFailed");
        Owner.Find<Image>("ShareButton").Sprite = RefusingButtonFace;
    }

    private void Reveal()
    {
        // The dimming can end after this menu has been destroyed, and then there is nothing left
        // to reveal.
        if (!this.Exists())
            return;

        LevelCompleteImage.TweenAlpha(1, RevealSeconds).Unscaled();
        resulutionText.TweenAlpha(1, RevealSeconds).Delayed(TextDelay).Unscaled();
        foreach (var (button, delay) in Bumps)
            Bump(Owner.Find<Group>(button), delay);
    }
}
