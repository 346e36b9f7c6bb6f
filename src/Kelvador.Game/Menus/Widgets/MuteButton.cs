using Kelvador.Game.Core;

namespace Kelvador.Game.Menus;

/// <summary>A button that flips one of the two mutes and shows its state.</summary>
public abstract class MuteButton : Component
{
    private const float PunchShare = 0.2f;
    private const float PunchSeconds = 0.25f;

    private float initialBtnScale;

    /// <summary>The face while it plays, then the face while it is muted.</summary>
    public required IReadOnlyList<Sprite> ButtonSprites { get; init; }

    protected abstract bool IsMuted { get; }

    public void MuteButtonClick()
    {
        Owner.KillTweens(complete: true);

        // Unscaled, because the pause menu carries these buttons too.
        Owner.PunchScale(PunchShare * initialBtnScale, PunchSeconds).Unscaled();
        Owner.SetSiblingIndex(int.MaxValue);
        Flip();
        UpdateButtonSprite();
        SoundManager.instance.PlayButtonClickSound();
    }

    public void UpdateButtonSprite() => Owner.Get<Image>().Sprite = ButtonSprites[IsMuted ? 1 : 0];

    protected abstract void Flip();

    protected override void OnAttach()
    {
        Owner.Get<Button>().Clicked += MuteButtonClick;
        UpdateButtonSprite();
        initialBtnScale = Owner.LocalScale.X;
    }

    // In the first scene of a run the saved mutes may be loaded only after this button was made.
    protected override void OnStart() => UpdateButtonSprite();
}
