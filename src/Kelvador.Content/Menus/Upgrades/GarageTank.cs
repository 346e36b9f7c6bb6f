/*
 * Draws the garage's tank as a set of part images and shows those that progress has earned. AddTo
 * creates one image for each entry of Parts; FitParts then finds each by the same name and
 * switches it on or off. That happens at the start and again in Celebrate, which UpgradesScene
 * ties to the shop's Purchased event.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;

namespace Kelvador.Content.Menus;

/// <summary>The player's tank on its stand, idling. It wears more and more of what has been bought.</summary>
internal sealed class GarageTank : Component
{
    /// <summary>
    /// A name is at once the sprite's suffix, the object's name and the key that FitParts looks up.
    /// Levels are minimums, so armour 4 shows the skirts and plates but not the ram.
    /// </summary>
    private static readonly (string Name, Func<GlobalGameStats, bool> IsEarned)[] Parts =
    [
        ("exhaust", progress => progress.TankSpeedLevel >= 1),
        ("booster", progress => progress.TankSpeedLevel >= 6),
        ("rockets", progress => progress.AvailableWeaponsCount >= 5),
        ("body", _ => true),
        ("skirts", progress => progress.TankArmorLevel >= 1),
        ("plates", progress => progress.TankArmorLevel >= 4),
        ("ram", progress => progress.TankArmorLevel >= 8),
        ("roof-gun", progress => progress.AvailableWeaponsCount >= 2),
    ];

    /// <summary>Adds the tank, placed by the middle of its tracks' underside.</summary>
    public static GarageTank AddTo(SceneObject parent)
    {
        var stand = parent.AddBox("GarageTank", 0, 0);
        // The idle bob moves the chassis while Celebrate punches the stand, so the two motions do
        // not disturb each other.
        var chassis = stand.AddBox("Chassis", 0, 0).With(new Bob { Travel = new Vector2(0, 0.5f), Seconds = 0.22f });
        foreach (var (name, _) in Parts)
        {
            var part = chassis.AddImage(name, $"menus/shop/tank-{name}");
            var image = part.Get<Image>();
            // Every part keeps its sprite's own size and pivot, and all pivots meet at one point.
            // A new part fits only if its sprite's pivot marks that same spot.
            image.UseNativeSize();
            part.Pivoted(image.Sprite!.Pivot).At(0, 0);
        }

        return stand.Add<GarageTank>();
    }

    public void Celebrate()
    {
        FitParts();
        SoundManager.instance.PlayShopBuySound();
        // Finishes a punch that is still running, so that a quick second purchase starts from the
        // resting scale and not from a swollen one.
        Owner.KillTweens(complete: true);
        Owner.PunchScale(0.1f, 0.4f);
    }

    protected override void OnStart() => FitParts();

    private void FitParts()
    {
        foreach (var (name, isEarned) in Parts)
            Owner.Find(name).Active = isEarned(GlobalCommons.Progress);
    }
}
