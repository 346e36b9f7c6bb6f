using Kelvador.Game.Input;
using Kelvador.Game.Weapons;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>Changes, through the selector, to the best loaded weapon that a target is worth.</summary>
internal sealed class WeaponChoice(Driver game)
{
    private const float SecondsBetweenChanges = 1.5f;
    private const float SelectorSeconds = 0.2f;
    private const float UsualRange = 5.5f;

    /// <summary>Best first, with the hit points from which each is worth its ammunition and the range at which to fight with it.</summary>
    private static readonly (WeaponTypes Weapon, float WorthFrom, float Range)[] Ranking =
    [
        (WeaponTypes.railgun, 75, 6.3f),
        (WeaponTypes.laser, 55, 6.3f),
        (WeaponTypes.ricochet, 75, UsualRange),
        (WeaponTypes.cannon, 55, UsualRange),
        (WeaponTypes.homingRocket, 35, UsualRange),
        (WeaponTypes.minigun, 18, 4.8f),
        (WeaponTypes.shotgun, 15, 3.8f),
        (WeaponTypes.cannon, 15, UsualRange),
        (WeaponTypes.machinegun, 0, UsualRange),
    ];

    private double lastChange = double.NegativeInfinity;
    private SceneObject? chosenFor;

    /// <summary>The distance at which the selected weapon is best used.</summary>
    public static float FightingRange
    {
        get
        {
            foreach (var (weapon, _, range) in Ranking)
            {
                if (weapon == Arsenal.SelectedWeapon)
                    return range;
            }

            return UsualRange;
        }
    }

    /// <summary>The weapon to change to now, if any.</summary>
    public WeaponTypes? Better(Target target)
    {
        var isFinishingOff = target.HitPoints > 0 && Arsenal.SelectedWeapon != WeaponTypes.machinegun && target.Thing == chosenFor;
        if (Clock.Since(lastChange) < SecondsBetweenChanges || isFinishingOff || !Level.gameplayUIController.WeaponsSelectEnabled)
            return null;
        chosenFor = target.Thing;
        foreach (var (weapon, worthFrom, _) in Ranking)
        {
            if (target.HitPoints >= worthFrom && Arsenal.GetAmmoPercentageForWeapon(weapon) > 0)
                return weapon == Arsenal.SelectedWeapon ? null : weapon;
        }

        return null;
    }

    public void ChangeTo(WeaponTypes weapon)
    {
        lastChange = Clock.Fixed;
        game.Hold(Key.Space);
        game.Run(SelectorSeconds);
        var button = $"WeaponSelectorBackground/{WeaponSlotNames.All.First(slot => slot.Weapon == weapon).Button}";

        // The level may have ended in the very frame in which the key went down.
        if (Level.weaponSwitchController.IsOpen && !Tank.PlayerDead)
            game.Click(button);
        game.Release(Key.Space);
    }
}
