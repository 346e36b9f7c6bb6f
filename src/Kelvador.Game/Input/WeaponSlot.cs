using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;

namespace Kelvador.Game.Input;

/// <summary>One weapon's place on the selector: its button, its ammunition bar, and the cover that says why it cannot be had.</summary>
internal sealed class WeaponSlot
{
    private const float FlashTime = 0.2f;

    private readonly SceneObject ammoBar;
    private readonly Image cover;
    private readonly bool isAvailable;

    public WeaponSlot(SceneObject panel, WeaponSlotNames names)
    {
        Weapon = names.Weapon;
        Button = panel.Find<Button>(names.Button);
        ammoBar = panel.Find(names.AmmoBar);

        // The editor's test play owns every weapon, even those that the selector refuses.
        isAvailable = Battle.Progress.WeaponsLevels[(int)Weapon] != 0 && !PlayerBalance.LockedWeaponTypes.Contains(Weapon);
        cover = (isAvailable ? Prefabs.weaponItemNoAmmoCoverPrefab : Prefabs.weaponItemCoverPrefab).Instantiate(panel).Get<Image>();
        cover.Owner.LocalPosition = Button.Owner.LocalPosition;
    }

    public WeaponTypes Weapon { get; }

    public Button Button { get; }

    public void ShowAmmo()
    {
        var fraction = isAvailable ? Battle.Arsenal.GetAmmoPercentageForWeapon(Weapon) : 0;
        cover.Enabled = fraction == 0;
        ammoBar.LocalScale = ammoBar.LocalScale with { X = fraction };
    }

    public void Flash()
    {
        var face = Button.Owner.Get<Image>();
        face.KillTweens();
        face.Alpha = 1;
        face.TweenAlpha(0, FlashTime).Unscaled();
    }
}
