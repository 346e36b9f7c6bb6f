/*
 * Sets up the three buttons under the results and handles their clicks. The constructor finds,
 * hides and wires them, RollReward fixes the coins on offer, and Show then places the buttons and
 * fades them in, so RollReward must come before Show. Continue and restart leave through the
 * shared Leave step, while the video button hands the reward to RewardScenes.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Services;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Hud;

/// <summary>The three ways out of the results: play again, go on, or watch a video for coins.</summary>
internal sealed class ResultsButtons
{
    private const float FadeTime = 0.2f;
    private const float Spread = 95;
    private const float OfferLift = 7;
    private const float OfferScale = 1.2f;
    private const float OfferCoinSize = 0.5f;

    private readonly Button restartButton;
    private readonly Button rewardedAdButton;
    private readonly Button continueButton;
    private int reward;

    public ResultsButtons(SceneObject panel)
    {
        restartButton = Hidden("RestartButton", RestartButtonClick);
        rewardedAdButton = Hidden("RewardedAdButton", RewardedAdButtonClick);
        continueButton = Hidden("ContinueButton", ContinueButtonClick);

        Button Hidden(string name, Action click)
        {
            var button = panel.Find<Button>(name);
            button.Owner.Active = false;
            button.Clicked += click;
            return button;
        }
    }

    private static GlobalCommons Hub => GlobalCommons.Instance;

    private static GameplayCommons Level => GameplayCommons.Instance;

    /// <summary>Rolls the video's reward once, so that the button, the question and the payment agree.</summary>
    public void RollReward() =>
        reward = PlayRewardedAdSceneController.SetNextRewardValue(PlayRewardedAdSceneController.RewadResetLocation.LevelResults);

    public void Show()
    {
        // The row is taken from the continue button's own height before any button is moved.
        var row = continueButton.Box.Y;
        // There is no replay after the tutorial or once the last level is completed; the other two
        // buttons keep their places, and the left one stays empty.
        if (Hub.gameplayMode != GameplayModes.TutorialLevel && !Level.LastLevelCompleted)
            FadeIn(restartButton, new Vector2(-Spread, row));
        FadeIn(continueButton, new Vector2(Spread, row));
        FadeIn(rewardedAdButton, new Vector2(0, row + OfferLift));
        SetUpOffer();
    }

    private static void FadeIn(Button button, Vector2 place)
    {
        button.Owner.Active = true;
        button.Box.AnchoredPosition = place;
        // Each button's object needs a Group, since the fade works on the group's alpha.
        button.Owner.Get<Group>().Reveal(FadeTime);
    }

    private static void ContinueButtonClick()
    {
        Hub.SaveGame();
        // A custom level returns to the list of user levels even before the test for the last
        // campaign level.
        Leave(Hub.gameplayMode == GameplayModes.CustomLevel ? Scenes.UserLevels
            : Level.LastLevelCompleted ? Scenes.Completed
            : Scenes.Upgrades);
    }

    private static void RestartButtonClick()
    {
        // The time scale is set back to normal before the level is loaded again.
        Level.desiredTimeScale = 1;
        Leave(Scenes.Loading);
    }

    private static void Leave(string nextScene)
    {
        // Particles are switched off before the scene change starts.
        Level.effectsSpawner.DisableAllParticles();
        SoundManager.instance.PlayButtonClickSound();
        Hub.StateFaderController.ChangeSceneTo(nextScene);
    }

    private void SetUpOffer()
    {
        var offer = rewardedAdButton.Owner;
        // The scale is multiplied, so Show is meant to run once per panel: a second run would give
        // 1.44 times the size.
        offer.LocalScale *= OfferScale;
        rewardedAdButton.Interactable = OrvekBridge.IsRewardAdsAvaialble();
        offer.Find<Label>("RewadEarningsText").Text = $"+{reward}";
        // Without a video the button is not only disabled but also emptied, as its children are
        // hidden.
        foreach (var child in offer.Children)
            child.Active = rewardedAdButton.Interactable;

        if (AdImplementation.Instance.AdReady())
            Level.effectsSpawner.SpawnOverUICoinFlyoffEffect(offer.Position, OfferCoinSize);
    }

    private void RewardedAdButtonClick()
    {
        AnalyticsInitialization.Instance?.LogEvent("Display Reward Ad at Game Result");
        Level.effectsSpawner.DisableAllParticles();
        RewardScenes.OfferVideo(reward);
    }
}
