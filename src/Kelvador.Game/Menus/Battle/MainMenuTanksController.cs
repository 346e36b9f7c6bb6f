/*
 * Sets up the menu's battle and passes on its strikes. At the start it makes the camera helper,
 * the effects, the tanks and rockets and the ground, as the init flags ask. Taps and rocket blasts
 * both end in Strike, which resets tanks and explodes rockets within reach. A rocket exploded
 * there calls Blast in turn, so explosions can form a chain.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Game.Menus;

/// <summary>The battle behind the title that nobody plays: tanks mill about, rockets blow them up, and so does a click.</summary>
public sealed class MainMenuTanksController : Component
{
    private const int RocketCount = 2;
    private const float TapReach = 1;
    private const float BlastReach = 1.5f;

    private static readonly Vector2 GroundOffset = new(-17, -9);
    private static readonly WeaponTypes[] FewTanks = [WeaponTypes.machinegun, WeaponTypes.shotgun, WeaponTypes.cannon];

    private static readonly WeaponTypes[] AllTanks =
    [
        WeaponTypes.machinegun, WeaponTypes.shotgun, WeaponTypes.minigun, WeaponTypes.cannon, WeaponTypes.gold,
        WeaponTypes.homingRocket, WeaponTypes.laser, WeaponTypes.railgun, WeaponTypes.suicide,
    ];

    private MenuCamera camera = null!;

    public bool FireRockets { get; init; }

    public bool DoInitialZoom { get; init; }

    public bool ReduceTanksCount { get; init; }

    public bool SlowTanksDown { get; init; }

    public bool TouchKillsTanks { get; init; }

    public bool dragCameraAround { get; init; }

    public bool DisableTanks { get; init; }

    public TileMap.TilesType Scenery { get; private set; }

    public EffectsSpawner effectsSpawner { get; private set; } = null!;

    public List<MainMenuTankController> tanks { get; } = [];

    public List<MainMenuGuidedRocket> rockets { get; } = [];

    public void ShakeCamera(float amount) => camera.Shake(amount);

    /// <summary>Takes out every tank near a rocket's blast, and sets off the other rockets there.</summary>
    public void Blast(Vector2 center) => Strike(center, BlastReach, explodeTanks: false);

    protected override void OnStart()
    {
        camera = Camera.Main.Owner.Add<MenuCamera>();
        effectsSpawner = new EffectsSpawner(EffectsSpawner.EffectsSpawnerPreset.MainMenu, TileMap.TilesType.SummerTiles);
        // One tank for each listed weapon: none, three or nine. DisableTanks wins over
        // ReduceTanksCount.
        foreach (var weapon in DisableTanks ? [] : ReduceTanksCount ? FewTanks : AllTanks)
        {
            tanks.Add(Prefabs.mainMenuTank.Instantiate(RandomPoints.GetRandomMovePoint()).Get<MainMenuTankController>());
            tanks[^1].InitTank(this, weapon, SlowTanksDown);
        }

        while (FireRockets && rockets.Count < RocketCount)
        {
            rockets.Add(Prefabs.mainMenuRocket.Instantiate().Get<MainMenuGuidedRocket>());
            rockets[^1].InitRocket(this);
        }

        var tileMap = Scene.Find<TileMap>();
        Scenery = GlobalCommons.Instance.GetTilesTypeForMenu();
        tileMap.InitTileMap(Scenery);
        tileMap.Position += GroundOffset;
        if (DoInitialZoom)
            camera.ZoomOut();
        if (dragCameraAround)
            camera.Drift();
    }

    protected override void OnFrame()
    {
        foreach (var touch in Controls.Touches)
        {
            // Only the start of a touch counts, so a finger held down strikes once and not in
            // every frame.
            if (TouchKillsTanks && touch.Phase == TouchPhase.Began)
                Strike(Camera.Main.ScreenToWorld(touch.Position), TapReach, explodeTanks: true);
        }

        effectsSpawner.Update();
    }

    private void Strike(Vector2 center, float reach, bool explodeTanks)
    {
        foreach (var tank in tanks)
        {
            if (Vector2.Distance(tank.HullPosition, center) <= reach)
                tank.ResetTank(explodeTanks);
        }

        foreach (var rocket in rockets)
        {
            // Without the flag, two rockets within reach of each other would call each other's
            // ExplodeRocket without end. It also skips the rocket whose blast this is, which is
            // still at the centre.
            if (!rocket.IsExploding && Vector2.Distance(rocket.Position, center) <= reach)
                rocket.ExplodeRocket();
        }
    }
}
