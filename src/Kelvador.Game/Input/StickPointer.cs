/*
 * Shows one sprite at an offset from an anchor. Place sets its layer, position and, if asked, its
 * heading; SetVisible fades it only when the wanted state changes; Bounce enlarges it briefly
 * through the PointerKick added in the constructor.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Input;

/// <summary>The mark in the world that repeats a stick's drag around the tank.</summary>
internal sealed class StickPointer
{
    private const float BounceFactor = 1.25f;
    private const float FadeInTime = 0.05f;
    private const float FadeOutTime = 0.25f;

    // Nearer than this it goes under the tank instead of hiding it.
    private const float TankClearance = 1;

    private readonly SpriteRenderer sprite;
    private readonly PointerKick kick;
    private bool isVisible;

    public StickPointer(Template template)
    {
        var pointer = template.Instantiate();
        sprite = pointer.Get<SpriteRenderer>();
        sprite.Alpha = 0;
        kick = pointer.Add<PointerKick>();
    }

    public void Place(Vector2 anchor, Vector2 offset, bool turn)
    {
        // An offset of exactly 1 still counts as near; only a longer one, such as 1.2, gets the
        // TutorialText layer.
        sprite.SortingLayer = offset.Length() > TankClearance ? SortingLayers.TutorialText : SortingLayers.TankShootPointer;
        sprite.Position = anchor + offset;
        if (turn)
            sprite.Owner.Rotation = offset.Heading;
    }

    public void SetVisible(bool visible)
    {
        if (visible == isVisible)
            return;

        isVisible = visible;
        sprite.KillTweens();
        // Unscaled, so that the fade does not slow down or stop with the game's time.
        sprite.TweenAlpha(visible ? 1 : 0, visible ? FadeInTime : FadeOutTime).Unscaled();
    }

    public void Bounce() => kick.Kick(kick.RestingScale * BounceFactor);
}
