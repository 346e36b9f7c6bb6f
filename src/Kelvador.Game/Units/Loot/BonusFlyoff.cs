using Kelvador.Game.Core;
using static Kelvador.Game.Units.BonusController;

namespace Kelvador.Game.Units;

/// <summary>The picture of a pickup that was taken, spinning away to its place on the HUD.</summary>
public sealed class BonusFlyoff : Component
{
    private const float IMAGESCALE = 1;
    private const float TWEENTIME = 0.66f;
    private const float SpinPerFrame = 10;

    // Its place among the canvas's children: a pause freezes it in mid-air, and the menus must cover it then.
    private const int AboveTheHud = 1;

    // From the middle of the canvas's bottom edge.
    private static readonly Vector2 FLYOUTPOSITION_AMMO = new(64.4f, 37);
    private static readonly Vector2 FLYOUTPOSITION_HP = new(-64.4f, 37);
    private static readonly Vector2 FLYOUTPOSITION_ACTIVEBONUS = new(0, 437);

    /// <summary>Where a kind flies to; coins and bombs fly nowhere.</summary>
    public static Vector2? TargetOf(BonusType type) => type switch
    {
        _ when !Enum.IsDefined(type) => throw new InvalidOperationException($"unknown bonus flyout position:{type}"),
        BonusType.healthBonus => FLYOUTPOSITION_HP,
        BonusType.freezeBonus or BonusType.invisibilityBonus or BonusType.doubleDamageBonus or BonusType.revealMapBonus =>
            FLYOUTPOSITION_ACTIVEBONUS,
        _ => BonusKinds.Of(type).Ammo is null ? null : FLYOUTPOSITION_AMMO,
    };

    public void InitFlyoff(Vector2 bonusPosition, Vector2 targetPosition, Sprite? bonusSprite)
    {
        var canvas = Battle.Level.canvas;
        Owner.SetParent(canvas.Owner);
        Owner.SetSiblingIndex(AboveTheHud);
        Owner.LocalScale = new Vector2(IMAGESCALE);
        var image = Owner.Get<Image>();
        image.Sprite = bonusSprite;

        image.Box.AnchoredPosition = (Camera.Main.WorldToViewport(bonusPosition) - new Vector2(0.5f, 0)) * canvas.Size;
        Battle.Effects.CreateHitEffect(bonusPosition);

        image.Box.TweenAnchored(targetPosition, TWEENTIME).Eased(Ease.OutCubic);
        Owner.TweenScale(0, TWEENTIME).Eased(Ease.OutCubic).OnCompleteWithCoroutine(Owner.Destroy);
    }

    protected override void OnFrame() => Owner.LocalRotation += SpinPerFrame;
}
