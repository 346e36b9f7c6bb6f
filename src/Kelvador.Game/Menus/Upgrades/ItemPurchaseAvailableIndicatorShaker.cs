namespace Kelvador.Game.Menus;

/// <summary>Wiggles its object now and then, to one side and to the other in turn.</summary>
public sealed class ItemPurchaseAvailableIndicatorShaker : Component
{
    private const float WiggleSeconds = 0.25f;

    private double newLevelItemShakeTimestamp;
    private float newLevelItemRotationPunch = 10;

    protected override void OnAttach() => newLevelItemShakeTimestamp = Clock.Fixed + Rng.Cosmetic.Range(0.5f, 2f);

    protected override void OnFrame()
    {
        if (Clock.Fixed <= newLevelItemShakeTimestamp)
            return;

        newLevelItemShakeTimestamp = Clock.Fixed + Rng.Cosmetic.Range(1.5f, 3f);
        newLevelItemRotationPunch = -newLevelItemRotationPunch;
        Owner.KillTweens();
        Owner.PunchRotation(newLevelItemRotationPunch, WiggleSeconds);
    }
}
