using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>What the two windows of the message queue share: their size, and fading in and out.</summary>
public abstract class QueuedWindow : Component
{
    /// <summary>The object that a window is put under.</summary>
    public const string CanvasName = "Canvas";

    private const float FadeSeconds = 0.33f;
    private const float DesignHeight = 600;

    public SceneObject ControlsContainer => field ??= Owner.Find("ControlsContainer");

    public Group CanvasGroup => Owner.Get<Group>();

    /// <summary>Fades in; the buttons are wired only afterwards, so that a stray second click cannot dismiss it unread.</summary>
    protected void Open(Action wireButtons)
    {
        if (GlobalCommons.Instance.StateFaderController.CurrentCanvas?.TryGet<Canvas>() is { } canvas)
            ControlsContainer.LocalScale = new Vector2(canvas.ReferenceHeight / DesignHeight);

        CanvasGroup.Alpha = 0;
        Fade(1, wireButtons);
    }

    protected void Close(Action markClosed)
    {
        SoundManager.instance.PlayButtonClickSound();
        Fade(0, () =>
        {
            markClosed();
            Owner.Destroy();
        });
    }

    // Unscaled: a window that opened during a pause would otherwise stay invisible and swallow every click.
    private void Fade(float to, Action then) => CanvasGroup.TweenAlpha(to, FadeSeconds).Unscaled().OnCompleteWithCoroutine(then);
}
