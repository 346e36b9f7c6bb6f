using Kelvador.Game.Core;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Menus;

/// <summary>The pause before every level: it shows a picture and a phrase, then hands both on to the level as its loading sign.</summary>
public sealed class LoadingSceneController : Component
{
    private const float TutorialSeconds = 1.5f;
    private const float UsualSeconds = 3f;
    private const float LevelsPerExtraSecond = 75f;
    private const float ImageGlide = 3f;
    private const float ImageStartScale = 0.95f;
    private const float TipDelay = 0.5f;
    private const float TipFadeSeconds = 0.25f;
    private const float BackdropFadeSeconds = 0.4f;

    private static readonly PerRun<TankmanPhrases> Phrases = new(() => new TankmanPhrases());

    private bool proceededToGameplay;
    private float transferTimeout;

    public enum TankmanPhraseType
    {
        Stat = 0,
        Tip = 1,
    }

    /// <summary>The phrase chosen by the latest loading scene. The tutorial has none.</summary>
    public static string GetCurrentTankmanPhrase() => Instance.gameplayMode == GameplayModes.TutorialLevel ? "" : Phrases.Value.Text;

    protected override void OnStart()
    {
        transferTimeout = Instance.gameplayMode switch
        {
            GameplayModes.TutorialLevel => TutorialSeconds,
            GameplayModes.RegularLevel => UsualSeconds + Instance.ActualSelectedLevel / LevelsPerExtraSecond,
            _ => UsualSeconds,
        };
        Glide(Scene.Find<Image>("LoadingImage").Box);

        Phrases.Value.PopulateTips();
        Phrases.Value.InitializePhrase();
        var tip = Scene.Find<Label>("TipText");
        (tip.Text, tip.Alpha) = (GetCurrentTankmanPhrase(), 0);
        tip.TweenAlpha(1, TipFadeSeconds).Delayed(TipDelay);

        // The level opens on darkness without a fade, so the backdrop has to be gone by then.
        Scene.Find<Group>("Backdrop").TweenAlpha(0, BackdropFadeSeconds).Delayed(transferTimeout - BackdropFadeSeconds);
    }

    protected override void OnFrame()
    {
        if (proceededToGameplay || Clock.SinceSceneLoad < transferTimeout)
            return;

        proceededToGameplay = true;
        Instance.SetLoadingGO(Scene.Find("PauseItems"));
        Instance.StateFaderController.ChangeSceneTo(Scenes.Gameplay, immediate: true);
    }

    private void Glide(Box image)
    {
        var seconds = transferTimeout + StateFaderController.FADE_DURATION;
        image.Y += ImageGlide;
        image.TweenY(image.Y - 2 * ImageGlide, seconds).Eased(Ease.Linear);
        image.Owner.LocalScale = new Vector2(ImageStartScale);
        image.Owner.TweenScale(1, seconds).Eased(Ease.Linear);
    }
}
