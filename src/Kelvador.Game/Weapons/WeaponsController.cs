/*
 * Keeps the controllers, ammunition, maxima and levels in parallel arrays indexed by the number of
 * a WeaponTypes value. Each Update either moves off an empty weapon or passes the trigger to the
 * selected controller and subtracts the ammunition it reports. Selection goes through
 * SelectWeapon, which refuses kinds that are unowned, empty or without a controller. A guided
 * rocket in flight is tracked here too, because it keeps its empty launcher selected until
 * ResetGuidedRocket is called.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The player's arsenal for one level: every weapon, its ammunition, and which one is selected.</summary>
public sealed class WeaponsController
{
    public const float guidedRocketExplosionCameraTieout = 0.5f;

    private const float PickupsToFill = 3;

    private readonly WeaponController?[] weaponsControllers;
    private readonly float[] weaponsAmmo;
    private readonly float[] weaponsAmmoMax;
    private readonly int[] weaponsLevels = Battle.Progress.WeaponsLevels;
    /// <summary>
    /// Starts far in the past so that a new level does not begin with the camera lingering on a
    /// blast that never happened.
    /// </summary>
    private double lastTimeGuidedRocketExploded = -100;

    public WeaponsController()
    {
        WeaponController[] weapons =
        [
            new MachinegunController(null), new ShotgunController(null), new MinigunController(null), new CannonController(),
            new HomingRocketController(), new LaserController(null), new GuidedMissilesController(), new RailgunController(),
            new MinesController(), new RicochetController(), new TripleController(null), new ShockerController(null),
        ];
        // Slots are filled by kind, so the order of the list above does not matter. Kinds without
        // a controller, such as suicide, gold and random, stay null, which IsUsable checks for.
        weaponsControllers = new WeaponController?[weaponsLevels.Length];
        foreach (var weapon in weapons)
            weaponsControllers[(int)weapon.WeaponType] = weapon;

        var hub = GlobalCommons.Instance;
        var isSharedLevel = hub.gameplayMode == GlobalCommons.GameplayModes.CustomLevel;
        // A custom level takes the last entry of each ammunition table, whatever the player's
        // level; other modes take the entry for the current level of that weapon.
        weaponsAmmoMax = [.. PlayerBalance.AmmoMax.Select((byLevel, kind) => (float)byLevel[isSharedLevel ? ^1 : weaponsLevels[kind]])];
        weaponsAmmo = [.. weaponsAmmoMax];

        // Test play in the editor can leave a weapon selected that the player does not own.
        SelectedWeapon = weaponsLevels[(int)hub.LastSelectedWeapon] > 0 ? hub.LastSelectedWeapon : WeaponTypes.machinegun;
    }

    public WeaponTypes SelectedWeapon { get; private set; }

    public WeaponController SelectedWeaponController => weaponsControllers[(int)SelectedWeapon]!;

    public GuidedRocket? ActiveGuidedRocket { get; internal set; }

    public Vector2 lastTimeGuidedRocketExplosionCoords { get; private set; }

    /// <summary>Whether the camera still lingers on the guided rocket's blast.</summary>
    public bool GuidedRocketAftershotPeriodActive => Clock.Since(lastTimeGuidedRocketExploded) <= guidedRocketExplosionCameraTieout;

    public void Update(bool isShooting)
    {
        RicochetBullet.ProcessedVisibilityThisFrame = false;

        // The last guided rocket can still be set off after it has used up the ammunition.
        var isGuiding = SelectedWeapon == WeaponTypes.guidedRocket && ActiveGuidedRocket is not null;
        // Switching uses up this step: the fallback weapon gets its first Update on the next call.
        if (weaponsAmmo[(int)SelectedWeapon] <= 0 && !isGuiding)
        {
            SelectWeapon(FindFallback(), playSound: false);
            return;
        }

        var used = SelectedWeaponController.Update(isShooting && Battle.MayPlayerShoot);
        if (used > 0)
            Spend(used);
    }

    /// <summary>Selects a weapon if it is owned and loaded; <paramref name="playSound"/> is about the sound of a refusal.</summary>
    public void SelectWeapon(WeaponTypes type, bool playSound)
    {
        // Must run while SelectedWeapon still names the outgoing weapon, so that this one sees the
        // trigger let go. It comes before the check below, so a refused selection releases the
        // trigger as well.
        if (SelectedWeaponController is ReleaseWeapon releaseWeapon)
            releaseWeapon.ForgetTrigger();
        else
            SelectedWeaponController.Update(isShooting: false);

        if (IsUsable((int)type))
        {
            Battle.Sound.PlayWeaponSwitchSound();
            // Set before ShowAmmo, which reads the selected kind.
            SelectedWeapon = type;
            Battle.Player.SetTurretSprite(true);
            Battle.Hud.UpdateWeaponSelectButtonFrame((int)type);
            ShowAmmo();
        }
        else if (playSound)
        {
            Battle.Sound.PlayNotAvailableSound();
        }
    }

    public void CollectAmmoBonus(WeaponTypes weaponType)
    {
        var max = weaponsAmmoMax[(int)weaponType];
        ref var ammo = ref weaponsAmmo[(int)weaponType];
        // A pickup adds a third of the maximum, rounded up, so three fill an empty weapon: with a
        // maximum of 10 they give 4, 8 and then 10. The sum is capped and then rounded down, so
        // 2.5 becomes 6, not 6.5.
        ammo = MathF.Floor(MathF.Min(ammo + MathF.Ceiling(max / PickupsToFill), max));
        ShowAmmo();
    }

    /// <summary>How full a weapon is, from 0 to 1; the selected one if none is named.</summary>
    public float GetAmmoPercentageForWeapon(WeaponTypes? weaponType = null)
    {
        var kind = weaponType ?? SelectedWeapon;
        if (kind == WeaponTypes.machinegun)
            return 1;
        // A maximum of zero counts as empty and avoids a division by zero.
        return weaponsAmmoMax[(int)kind] > 0 ? weaponsAmmo[(int)kind] / weaponsAmmoMax[(int)kind] : 0;
    }

    public void ResetGuidedRocket(GuidedRocket guidedRocket)
    {
        // Clearing this ends the exception in Update, so a launcher without ammunition gives way
        // to a fallback on the next step.
        ActiveGuidedRocket = null;
        lastTimeGuidedRocketExploded = Clock.Fixed;
        lastTimeGuidedRocketExplosionCoords = guidedRocket.Position;
    }

    private bool IsUsable(int kind) => weaponsControllers[kind] is not null && weaponsLevels[kind] > 0 && weaponsAmmo[kind] > 0;

    private WeaponTypes FindFallback()
    {
        // Only lower-numbered kinds are tried, nearest first: an empty cannon (3) tries minigun
        // (2), then shotgun (1). The machine gun (0) is the answer when none of them qualifies.
        for (var kind = (int)SelectedWeapon - 1; kind > 0; kind--)
        {
            if (IsUsable(kind) && weaponsControllers[kind]!.EligibleForDownwardsNoAmmoSelect())
                return (WeaponTypes)kind;
        }

        return WeaponTypes.machinegun;
    }

    private void Spend(float used)
    {
        BushController.ResetHiddenTimestamp();
        // Stops at zero when a step uses more than is left, so the fill level shown never goes
        // negative.
        weaponsAmmo[(int)SelectedWeapon] = MathF.Max(weaponsAmmo[(int)SelectedWeapon] - used, 0);
        ShowAmmo();
        if (!SelectedWeaponController.BouncesCursor())
            return;

        Battle.Touches.ShootTouchController.BouncePointer();
        Battle.Level.autoaimPointerController.BouncePointer();
    }

    private void ShowAmmo() => Battle.Hud.UpdatePlayerAmmo(GetAmmoPercentageForWeapon());
}
