/*
 * Puts together the title scene and supplies the tank and rocket templates under their prefab
 * keys. Register only hands over builders; Build then makes the camera and canvas, the tile map,
 * the battle with its dressing, and last the widgets. The battle controller is created first
 * because TitleField needs the same instance to learn the scenery. Widgets are reached by name or
 * by the object that the kit returns, so names given here matter beyond their looks.
 */
using Kelvador.Content.Kit;
using Kelvador.Content.Weapons;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.World;

namespace Kelvador.Content.Menus;

/// <summary>The title screen over its battle.</summary>
internal static class TitleScene
{
    private const float Margin = Theme.Margin;
    /// <summary>
    /// Distance between neighbouring corner buttons, which therefore sit at Margin, Margin + 64 and
    /// Margin + 128.
    /// </summary>
    private const float Step = 64;

    public static void Register(ContentLibrary content)
    {
        content.AddScene(Scenes.MainMenu, Build);
        content.AddTemplate(Prefabs.mainMenuTank, () => new SceneObject("MainMenuTank").With(new MainMenuTankController()));
        content.AddTemplate(Prefabs.mainMenuRocket, Rocket);
    }

    private static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(Theme.MenuHeight);
        new SceneObject("TileMap").Add<TileMap>();
        var battle = new MainMenuTanksController
        {
            FireRockets = true,
            DoInitialZoom = true,
            TouchKillsTanks = true,
            dragCameraAround = true,
        };
        // Both components share one object, and the field reads the controller's Scenery in its
        // OnStart. The controller has to settle the scenery before that, or the bushes would not
        // match the tiles.
        new SceneObject("Battle").With(battle, new TitleField(battle));

        canvas.AddImage("Light", Skin.TitleLight).Filling();
        canvas.AddBeams("Rays", 820, Rgba.Hex(0xfff0b0, 0.3f)).At(0, 120);
        canvas.AddImage("LeftTank", Skin.PlayerEmblem, 240, 180).At(-364, 116).Get<Image>().Outline = Skin.EmblemOutline;
        canvas.AddImage("RightTank", Skin.EnemyEmblem, 240, 180).At(364, 116).Get<Image>().Outline = Skin.EmblemOutline;
        var logo = canvas.AddImage("TitleImage", Skin.Logo, 594, 260).At(0, 128).Get<Image>();
        (logo.SolidParts, logo.Outline) = (Skin.LogoSolidParts, Skin.LogoOutline);

        // The pulse scales this box and not the button inside it, so an effect on the button's own
        // scale does not fight the endless tween. It grows to 1.05 in 0.7 seconds and takes as
        // long to shrink back.
        var heartbeat = canvas.AddBox("Heartbeat").At(0, -92);
        heartbeat.TweenScale(1.05f, 0.7f).Eased(Ease.InOutSine).Looped(Tween.Forever, yoyo: true);
        heartbeat.AddButton("PlayButton", "PLAY", 270, 92, Tone.Main, Icons.Play).With(new Group());
        // The label is the part named "Text" that comes with the kit's button.
        heartbeat.Find<Label>("Text").FontSize = 46;

        canvas.AddIconButton("SettingsButton", Icons.Gear).Docked(Anchor.BottomLeft, Margin, Margin).Opening(Prefabs.SettingsMenu);
        canvas.AddIconButton("ControlsButton", Icons.Controls).Docked(Anchor.BottomLeft, Margin + Step, Margin)
            .Doing(ControlsSettingsMenuController.Show);
        canvas.AddIconButton("ICloudButton", Icons.Cloud).Docked(Anchor.BottomLeft, Margin + 2 * Step, Margin);

        // A mute button puts itself above its siblings, which must not include the popups.
        var corner = canvas.AddBox("Corner").Filling();
        // Offsets from the right edge are negative. Info takes the outermost slot, sound the next
        // and music the third, each one Step further in.
        corner.AddMuteMusicButton().At(Anchor.BottomRight, -Margin - 28 - 2 * Step, Margin + 28);
        corner.AddMuteSoundButton().At(Anchor.BottomRight, -Margin - 28 - Step, Margin + 28);
        corner.AddIconButton("InfoButton", Icons.Info).Docked(Anchor.BottomRight, -Margin, Margin);
        // Added last, when all the named widgets above are already on the canvas.
        canvas.Add<MainMenuController>();
    }

    // Its push of 0.3 settles at 6 units a second, and it swings round to its course in about a second.
    private static SceneObject Rocket() => new SceneObject("MainMenuRocket").Smoking().With(
        new SpriteRenderer { Sprite = Sprite.Named("shots/rocket-guided"), SortingLayer = SortingLayers.Spawners },
        new Body { Mass = 0.02f, Drag = 2.5f, AngularDrag = 5 },
        new BoxCollider { Size = new Vector2(0.2f, 0.55f) },
        new MainMenuGuidedRocket());
}
