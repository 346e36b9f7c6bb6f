namespace Kelvador.Game.Editor;

/// <summary>Slides, fades and flashes one button of the palette.</summary>
internal sealed class SelectorItem(Vector2 originalAnchoredPosition, SceneObject itemGO)
{
    private const float Seconds = 0.2f;
    private const float InShare = 0.85f, OutShare = 1.1f, FlashScale = 1.5f;

    private readonly Group CanvasGroup = itemGO.Add(new Group { Alpha = 0 });

    public SceneObject go => itemGO;

    public ItemPicture Picture { get; } = itemGO.Get<ItemPicture>();

    public void FadeIn(float delay)
    {
        StopTweens();
        CanvasGroup.BlocksClicks = true;
        go.Box!.AnchoredPosition = originalAnchoredPosition * InShare;
        go.Box.TweenAnchored(originalAnchoredPosition, Seconds).Delayed(delay);
        CanvasGroup.TweenAlpha(1, Seconds).Delayed(delay);
    }

    public void FadeOut(float delay)
    {
        StopTweens();
        go.Box!.TweenAnchored(originalAnchoredPosition * OutShare, Seconds).Delayed(delay);
        Vanish(delay);
    }

    public void FlashItem()
    {
        StopTweens();
        (go.LocalScale, Picture.Flash) = (new Vector2(FlashScale), 1);
        go.TweenScale(1, Seconds);
        Tween.To(Picture, () => Picture.Flash, flash => Picture.Flash = flash, 0, Seconds);
        Vanish(Seconds);
    }

    /// <summary>Takes the white flash off the button.</summary>
    public void SetInitialMaterial()
    {
        Picture.KillTweens();
        Picture.Flash = 0;
    }

    // The backdrop outlasts the buttons, and a click meant for the grid must not pick one that can no longer be seen.
    private void Vanish(float delay) =>
        CanvasGroup.TweenAlpha(0, Seconds).Delayed(delay).OnComplete(() => CanvasGroup.BlocksClicks = false);

    private void StopTweens()
    {
        go.KillTweens();
        CanvasGroup.KillTweens();
        go.LocalScale = Vector2.One;
        SetInitialMaterial();
    }
}
