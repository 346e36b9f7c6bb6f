using Kelvador.Content.Hud;
using Kelvador.Content.Weapons;
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Content.World;

/// <summary>The scene of every level. It starts as good as empty: the level builder fills it.</summary>
public static class GameplayScene
{
    public static void Register(ContentLibrary content) => content.AddScene(Scenes.Gameplay, Build);

    // Components attach and step in the order they are made here, and the level's own things after all of them.
    private static void Build()
    {
        var camera = new SceneObject("Main Camera").With(new Camera());

        // The HUD first: in editor test play it maxes out the upgrades, from which the hub then makes the arsenal.
        GameplayHud.Build();
        new SceneObject("GameplayCommons").Add<GameplayCommons>();
        new SceneObject("TileMap").Add<TileMap>();

        // From here on, a frame can count on the player's tank.
        new SceneObject("LevelBuilder").Add<LevelBuilder>();
        GameplayControls.Build();
        new SceneObject("SurvivalModeController").Add<SurvivalModeController>();
        new SceneObject("LevelStateController").Add<LevelStateController>();
        new SceneObject("VisibilityController").Add<VisibilityController>();
        camera.Add<CameraController>();
    }
}
