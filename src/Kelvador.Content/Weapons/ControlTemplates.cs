/*
 * Registers the small pictures that go with the controls, built by three helpers. Pad makes the
 * sticks' parts, Mark makes pointers that lie in the world, and Cover makes canvas boxes that are
 * laid over a weapon's slot. Most templates are a picture and nothing more; the autoaim pointer
 * and the aiming line also bring a controller.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Input;

namespace Kelvador.Content.Weapons;

/// <summary>The sticks' pads and pointers, the aiming aids and the selector's covers.</summary>
internal static class ControlTemplates
{
    // The sticks show their pads at three times the template's size.
    private const float PadStretch = 1f / 3;

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.AnalogPadMoving, () => Pad("AnalogPadMoving", "pad-move", order: 0));
        content.AddTemplate(Prefabs.AnalogPadAiming, () => Pad("AnalogPadAiming", "pad-aim", order: 0));
        // Order 1 puts the knob over the pads, which have order 0 in the same layer.
        // AnalogPadCenter uses the same art at order 0.
        content.AddTemplate(Prefabs.AnalogPadTop, () => Pad("AnalogPadTop", "pad-knob", order: 1));
        content.AddTemplate(Prefabs.AnalogPadCenter, () => Pad("AnalogPadCenter", "pad-knob", order: 0));
        content.AddTemplate(Prefabs.analogueCenterPrefab, () => Pad("AnalogueCenter", "pad-move", order: 0));
        content.AddTemplate(Prefabs.analoguePointerPrefab, () => Pad("AnaloguePointer", "pad-knob", order: 1));
        content.AddTemplate(Prefabs.debugPointPrefab, () => Mark("DebugPoint", "aim-dot", SortingLayers.Overlay));
        content.AddTemplate(Prefabs.tankMovePointerPrefab, () => Mark("TankMovePointer", "pointer-move", SortingLayers.TankMovePointer));
        content.AddTemplate(
            Prefabs.tankShootPointerPrefab, () => Mark("TankShootPointer", "pointer-shoot", SortingLayers.TankShootPointer));
        // The same dot as DebugPoint, but in the beams' layer, where Mark's order of -1 puts it
        // behind a beam's core at 0.
        content.AddTemplate(Prefabs.laserPointerPrefab, () => Mark("LaserPointer", "aim-dot", SortingLayers.LaserRailgunBeams));
        // Mark's picture is the same as TargetSprite, so the pointer looks as if it had a target
        // until something sets another sprite.
        content.AddTemplate(Prefabs.autoaimPointerPrefab, () => Mark("AutoaimPointer", "pointer-autoaim", SortingLayers.HealthBars).With(
            new AutoaimPointerController
            {
                TargetSprite = Sprite.Named("world/pointer-autoaim"),
                IdleSprite = Sprite.Named("world/pointer-autoaim-idle"),
            }));
        content.AddTemplate(Prefabs.aimingLinePrefab, () => new SceneObject("AimingLine").With(
            new Line { Sprite = Sprite.Named("shots/beam-aim"), WidthFactor = 2.5f }, new AimingLineController()));
        content.AddTemplate(Prefabs.weaponItemCoverPrefab, NotOwnedCover);
        // Uses the same slot-locked picture as NotOwnedCover. Only the lock icon tells the two
        // apart.
        content.AddTemplate(Prefabs.UnavailableWeaponItemCover, () => Cover("UnavailableWeaponItemCover", "controls/slot-locked"));
        content.AddTemplate(Prefabs.weaponItemNoAmmoCoverPrefab, () => Cover("WeaponItemNoAmmoCover", "controls/slot-empty"));
    }

    /// <summary>
    /// Stretched to a third here and enlarged three times by the stick, a pad ends up at the size
    /// of its art: 3 * 1/3 = 1.
    /// </summary>
    private static SceneObject Pad(string name, string art, int order) => new SceneObject(name).With(new SpriteRenderer
    {
        Sprite = Sprite.Named($"controls/{art}"),
        Stretch = new Vector2(PadStretch),
        SortingLayer = SortingLayers.StickPads,
        SortingOrder = order,
    });

    /// <summary>
    /// Order -1 puts a mark behind whatever has order 0 or more in its layer.
    /// </summary>
    private static SceneObject Mark(string name, string art, int layer) =>
        new SceneObject(name).With(new SpriteRenderer { Sprite = Sprite.Named($"world/{art}"), SortingLayer = layer, SortingOrder = -1 });

    private static SceneObject NotOwnedCover()
    {
        var cover = Cover("WeaponItemCover", "controls/slot-locked");
        cover.AddIcon("Lock", Icons.Lock, 30).At(0, 4).Tinted(Theme.Muted);
        return cover;
    }

    /// <summary>
    /// The size comes from the selector's SlotSize, 96 by 80, so covers follow when the slots
    /// change. TakesClicks is off so that the cover does not catch a press meant for the button
    /// beneath it.
    /// </summary>
    private static SceneObject Cover(string name, string sprite) =>
        Surfaces.NewBox(name, GameplayControls.SlotSize.X, GameplayControls.SlotSize.Y)
            .With(new Image { Sprite = Sprite.Named(sprite), TakesClicks = false });
}
