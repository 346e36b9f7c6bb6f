/*
 * Runs the weapon selector in two stages. FadeIn and FadeOut only set CurrentState and tell the
 * level; OnFrame then compares that state with isShown and calls Show or Hide, which play the
 * sound and start the tweens. OnStart builds the slots once, and a click on a button or a finger
 * lifted in PickAndClose ends in Press, which flashes the slot and selects its weapon. Press
 * itself leaves the panel open.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Input;

/// <summary>The weapon selector: a panel over the dimmed battlefield, which stands still while it is open.</summary>
public sealed class WeaponSwitchController : Component
{
    private const float maxFaderAlpha = 0.5f;
    private const float menuFadeSpeed = 0.15f;
    private const float FullMenuShift = 30;

    private readonly List<WeaponSlot> slots = [];
    private Image weaponsFadeImage = null!;
    private Group panelCanvasGourp = null!;
    private SceneObject selectionFrame = null!, hoverFrame = null!;
    private Vector2 inPosition, outPosition;
    private bool isShown;

    public enum WeaponSwitchControllerState
    {
        In = 0,
        Out = 1,
    }

    /// <summary>What was asked for; the panel follows in its next frame.</summary>
    public WeaponSwitchControllerState CurrentState { get; private set; } = WeaponSwitchControllerState.Out;

    public bool IsOpen => CurrentState == WeaponSwitchControllerState.In;

    public bool WasEverOpen { get; private set; }

    /// <summary>
    /// A pending weapons tutorial lets the selector open even while the HUD has it switched off;
    /// the other conditions hold regardless.
    /// </summary>
    private static bool MayOpen =>
        Battle.Player.Exists() && Battle.MayPlayerShoot && Battle.Arsenal.ActiveGuidedRocket is null
        && !Battle.State.LevelCompletionPending
        && (Battle.Progress.WeaponsTutorialPending || Battle.Hud.WeaponsSelectEnabled);

    private SceneObject Panel => panelCanvasGourp.Owner;

    public void FadeIn()
    {
        if (IsOpen || !MayOpen)
            return;

        WasEverOpen = true;
        CurrentState = WeaponSwitchControllerState.In;
        Battle.Level.SetWeaponSelectorOpen(true);
    }

    /// <summary>
    /// MayOpen is not asked here, so an open selector can be closed even after the player is gone
    /// or the level is about to end.
    /// </summary>
    public void FadeOut()
    {
        if (!IsOpen)
            return;

        CurrentState = WeaponSwitchControllerState.Out;
        Battle.Level.SetWeaponSelectorOpen(false);
    }

    /// <summary>For the finger that opened it: lifted over a weapon, it picks that weapon.</summary>
    public void PickAndClose(Vector2 pixel)
    {
        // The press has to come before FadeOut, because Press ignores a selector that is no longer
        // open.
        if (SlotAt(pixel) is { } slot)
            Press(slot);
        FadeOut();
    }

    protected override void OnStart()
    {
        weaponsFadeImage = Owner.Find<Image>("WeaponsFadeImage");
        (weaponsFadeImage.Enabled, weaponsFadeImage.Alpha) = (false, 0);
        panelCanvasGourp = Owner.Find<Group>("WeaponSelectorBackground");
        (Panel.Active, panelCanvasGourp.Alpha) = (false, 0);
        (selectionFrame, hoverFrame) = (Panel.Find("SelectionFrame"), Panel.Find("HoverFrame"));

        foreach (var names in WeaponSlotNames.All)
        {
            var slot = new WeaponSlot(Panel, names);
            slot.Button.Pressed += () => Press(slot);
            slots.Add(slot);
        }

        // On a big screen a shorter slide looks as long.
        var shift = FullMenuShift * Math.Clamp(1 - 0.2f * (Screen.Height / Screen.Dpi - 2.48f), 0.65f, 1);
        // The layout's own position is the open one. A screen 3.48 inches high gives a factor of
        // 0.8 and so a closed place offset by (24, -24); the clamp keeps the shift between 19.5
        // and 30.
        inPosition = panelCanvasGourp.Box.AnchoredPosition;
        outPosition = inPosition + new Vector2(shift, -shift);
        panelCanvasGourp.Box.AnchoredPosition = outPosition;
    }

    protected override void OnFrame()
    {
        // Opening and closing between two frames cancel out, with no sound and no tween.
        if (IsOpen && !isShown)
            Show();
        else if (!IsOpen && isShown)
            Hide();

        if (Panel.Active)
            PlaceFrames();
    }

    private void Show()
    {
        Battle.Sound.PlaySwooshInSound();
        // The bars are filled as the panel opens, not while it stays open.
        foreach (var slot in slots)
            slot.ShowAmmo();
        isShown = weaponsFadeImage.Enabled = Panel.Active = true;
        Animate(maxFaderAlpha, 1, inPosition);
    }

    private void Hide()
    {
        Battle.Sound.PlayShooshOutSound();
        isShown = false;
        Animate(0, 0, outPosition).OnCompleteWithCoroutine(() =>
        {
            // The selector may have been opened again, or this component destroyed, before the
            // fade ends; switching off then would blank an open panel.
            if (this.Exists() && !isShown)
                weaponsFadeImage.Enabled = Panel.Active = false;
        });
    }

    /// <summary>
    /// Running tweens are stopped first, so a reversal halfway starts from where the panel is. The
    /// new ones are unscaled because the battle stands still meanwhile. The returned alpha tween is
    /// the one whose end Hide waits for.
    /// </summary>
    private Tween Animate(float faderAlpha, float panelAlpha, Vector2 panelPosition)
    {
        weaponsFadeImage.KillTweens();
        panelCanvasGourp.KillTweens();
        Panel.KillTweens();
        weaponsFadeImage.TweenAlpha(faderAlpha, menuFadeSpeed).Unscaled();
        panelCanvasGourp.Box.TweenAnchored(panelPosition, menuFadeSpeed).Unscaled();
        return panelCanvasGourp.TweenAlpha(panelAlpha, menuFadeSpeed).Unscaled();
    }

    private void PlaceFrames()
    {
        // If no slot has the selected weapon, the frame stays where it was.
        foreach (var slot in slots)
        {
            if (slot.Weapon == Battle.Arsenal.SelectedWeapon)
                selectionFrame.LocalPosition = slot.Button.Owner.LocalPosition;
        }

        var hovered = SlotAt(Controls.Pointer);
        hoverFrame.Active = hovered is not null;
        if (hovered is not null)
            hoverFrame.LocalPosition = hovered.Button.Owner.LocalPosition;
    }

    private WeaponSlot? SlotAt(Vector2 pixel)
    {
        var control = Interaction.ControlAt(pixel);
        foreach (var slot in slots)
        {
            if (slot.Button == control)
                return slot;
        }

        return null;
    }

    private void Press(WeaponSlot slot)
    {
        // The buttons are still there while the panel fades out, so a late click is dropped here.
        if (!IsOpen)
            return;

        if (PlayerBalance.LockedWeaponTypes.Contains(slot.Weapon))
        {
            Battle.Sound.PlayNotAvailableSound();
            return;
        }

        slot.Flash();
        Battle.Arsenal.SelectWeapon(slot.Weapon, playSound: true);
    }
}
