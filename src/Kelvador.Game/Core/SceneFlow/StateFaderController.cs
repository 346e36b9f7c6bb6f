using Kelvador.Game.Hud;

namespace Kelvador.Game.Core;

/// <summary>Carries out queued scene changes one at a time, fading out and in. It also fades in after changes it did not start.</summary>
public sealed class StateFaderController
{
    public const float FADE_DURATION = 0.17f;

    private const float ImmediateFadeDuration = 0.1f;

    private static readonly string[] ScenesIgnoringFadeout = [Scenes.Loading, Scenes.RewardedAd];
    private static readonly string[] ScenesIgnoringFadein = [Scenes.Gameplay, Scenes.RewardedAd];

    private readonly Queue<SceneTransfer> scenesToTransferTo = new();
    private SceneTransfer? currentSceneTransfer;
    private SceneObject? fadeImage;

    public StateFaderController()
    {
        CurrentCanvas = FindCanvas();
        Scene.Changed += FadeIn;
    }

    public enum State
    {
        Idle = 0,
        FadingIn = 1,
        FadingOut = 2,
    }

    public State CurrentState { get; private set; }

    /// <summary>True from the start of a fade-out until the fade-in that follows it has ended.</summary>
    public bool IsFading { get; private set; }

    public bool IsCurrentlyFading => IsFading;

    /// <summary>The object of the scene's first canvas, under which fades and messages go.</summary>
    public SceneObject? CurrentCanvas { get; private set; }

    private float FadeDuration => currentSceneTransfer is { Immediate: true } ? ImmediateFadeDuration : FADE_DURATION;

    public SceneObject? GetCurrentCanvas() => CurrentCanvas;

    /// <summary>Queues a change to one of <see cref="Scenes"/>; an immediate one has shorter fades.</summary>
    public void ChangeSceneTo(string name, bool immediate = false) => scenesToTransferTo.Enqueue(new SceneTransfer(name, immediate));

    public void Update()
    {
        if (!IsFading && CurrentState == State.Idle && scenesToTransferTo.TryDequeue(out var transfer))
            FadeOut(transfer);
    }

    // Canvases that outlive scenes, such as the publisher's overlay, are not the scene's.
    private static SceneObject? FindCanvas() => Scene.Roots
        .Where(root => !root.KeepAcrossScenes)
        .SelectMany(root => root.FindAll<Canvas>())
        .FirstOrDefault(canvas => canvas.Owner.IsActiveInScene)?.Owner;

    private void FadeOut(SceneTransfer transfer)
    {
        currentSceneTransfer = transfer;
        CurrentState = State.FadingOut;
        IsFading = true;
        if (!CurrentCanvas.Exists())
            CurrentCanvas = FindCanvas();

        Fade(from: 0, to: 1, ScenesIgnoringFadeout, () => Scene.Load(transfer.SceneName));
    }

    private void FadeIn(string sceneName)
    {
        CurrentState = State.FadingIn;
        CurrentCanvas = FindCanvas();
        Fade(from: 1, to: 0, ScenesIgnoringFadein, Finish);

        // Whatever window was open went with the old scene.
        ConfirmationWindow.Active = false;
        SimpleUIMessageController.Active = false;
    }

    private void Fade(float from, float to, string[] scenesWithoutFade, Action then)
    {
        if (CurrentCanvas is null || scenesWithoutFade.Contains(Scene.Name))
        {
            then();
            return;
        }

        fadeImage = Prefabs.FadeImage.Instantiate(CurrentCanvas);
        var image = fadeImage.Get<Image>();
        image.Alpha = from;

        // On real time: a pause that came in mid-fade would be stuck under an image that swallows every click.
        image.TweenAlpha(to, FadeDuration).Unscaled().OnComplete(then);
    }

    private void Finish()
    {
        fadeImage?.Destroy();
        fadeImage = null;
        IsFading = false;
        CurrentState = State.Idle;
    }
}
