using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>The tutorial level's guide. A gate is three special walls; breaking one down brings up the next room's signs.</summary>
public sealed class TutorialController
{
    private const int WallsPerGate = 3;
    private const int BarrelsToWeakenGate = 4;
    private const float CrateSignLinger = 0.25f;
    private const float BarrelRoomTop = 8;

    private const float ScreenMargin = 10;
    private const float HudMargin = 8;

    // Wide enough that a board does not sit on the tank's outline, nor flicker at its edge while the tank rocks as it turns.
    private const float TankMargin = 14;

    // What lies over the level that a sign must not hide, nor be hidden by.
    private static readonly string[] HudParts =
    [
        "PauseButton", "BinocularsButton", "WeaponSelectButton", "WeaponSelectionTutorialImage", "TopButtons",
        "MoveTutorial", "ShootTutorial", "AutoaimTutorial",
    ];

    // The combo counter and the coins total pop up at any hit, so their places stay free while they are hidden too: a board
    // that stepped aside whenever one showed would jump about.
    private static readonly string[] Counters = ["ComboText", "ProfitText"];

    private static readonly Vector2[] EnemyPlaces = [new(17, 5), new(26, 6)];
    private static readonly Vector2 CrateSignOffset = new(0.65f, 1.8f);
    private static readonly Vector2 BarrelSignOffset = new(-0.75f, -1.6f);
    private static readonly Area CrateRoom = new(new(9.81f, 2.18f), new(20.71f, 6.54f));
    private static readonly Area BarrelRoom = new(new(21.8f, 0), new(30.52f, 8.72f));

    private readonly TutorialSign blocksSign = new("TutorialBlocksSprite");
    private readonly TutorialSign crateSign = new("TutorialCrateSprite");
    private readonly TutorialSign coinsSign = new("TutorialCoins");
    private readonly TutorialSign bonusesSign = new("TutorialBonuses");
    private readonly TutorialSign barrelSign = new("TutorialBarrelSprite");
    private readonly TutorialSign spawnerSign = new("TutorialSpawnerSprite");
    private readonly TutorialSign[] signs;
    private readonly SceneObject[] hudParts;
    private readonly SceneObject[] counters;
    private readonly Area[] obstacles;
    private SpriteRenderer[]? tankLooks;
    private SceneObject? autoaimControllerGO;
    private int specialGatesCrashedCount;
    private bool shownDestroyBlocksTutorial;
    private bool shownBarrelsTutor;
    private bool spawnedEnemies;

    public TutorialController()
    {
        // Those that point at something keep their places first; the general ones give way.
        signs = [blocksSign, crateSign, barrelSign, spawnerSign, coinsSign, bonusesSign];
        hudParts = [.. HudParts.Select(Scene.TryFind).OfType<SceneObject>()];
        counters = [.. Counters.Select(Scene.TryFind).OfType<SceneObject>()];
        obstacles = new Area[hudParts.Length + counters.Length + 1 + 2 * signs.Length];
    }

    public IReadOnlyList<TutorialSign> Signs => signs;

    /// <summary>Whether the player may shoot yet; the shoot lesson allows it.</summary>
    public bool ShootingEnabled { get; set; }

    public void Update()
    {
        if (spawnedEnemies)
            return;

        spawnedEnemies = true;
        SpawnEnemies();
    }

    /// <summary>
    /// Keeps the signs on the screen once the camera has moved. A sign whose arrow the tank drives under first steps aside with
    /// it. Each board also stays off the player's tank wherever it drives, off the arrows and what they point at, and off the
    /// boards placed before it.
    /// </summary>
    public void PlaceSigns()
    {
        var room = new Area(new Vector2(ScreenMargin), Screen.Size - new Vector2(ScreenMargin));
        var count = 0;
        foreach (var part in hudParts)
        {
            if (IsShowing(part))
                obstacles[count++] = Widened(part.Box!.ScreenArea, HudMargin);
        }

        // What the arrows too keep off, even where that takes them a little off what they point at.
        var keptClearFrom = count;
        foreach (var counter in counters)
        {
            if (counter.Exists())
                obstacles[count++] = Widened(CounterArea(counter), HudMargin);
        }

        if (TankArea() is { } hull)
            obstacles[count++] = Widened(hull, TankMargin);

        var keptClear = obstacles.AsSpan(keptClearFrom, count - keptClearFrom);
        foreach (var sign in signs)
            sign.StandClearOf(keptClear);

        foreach (var sign in signs)
            count += sign.AddPointedAreas(obstacles.AsSpan(count));

        foreach (var sign in signs)
        {
            sign.Place(room, obstacles.AsSpan(0, count));
            if (sign.IsShowing)
                obstacles[count++] = Widened(sign.BoardArea, HudMargin);
        }
    }

    /// <summary>The last gate holds until the player has tried the barrels.</summary>
    public bool CheckDamageAllowed(DestructableObstacleTypes destructableObstacleType)
    {
        if (destructableObstacleType != DestructableObstacleTypes.specialWall || !shownBarrelsTutor)
            return true;

        var statistics = GameplayCommons.Instance.levelStateController.currentGameStats.GameStatistics;
        return statistics.GetStat(GameStatistics.Stat.BarrelsExploded) >= BarrelsToWeakenGate;
    }

    public void IncreaseSpecialGatesCrashed()
    {
        switch (++specialGatesCrashedCount)
        {
            case WallsPerGate:
                blocksSign.Hide();
                ShowCrateTutorialMessages();
                break;
            case 2 * WallsPerGate:
                ShowBarrelTutorialMessage();
                break;
            case 3 * WallsPerGate:
                ShowDestroySpawnerTutorial();
                break;
        }
    }

    public void ShowDestroyBlocksTutorial()
    {
        if (shownDestroyBlocksTutorial || specialGatesCrashedCount > 0)
            return;

        shownDestroyBlocksTutorial = true;
        blocksSign.Show();
    }

    public void HideCrateTutorialMessages() => crateSign.Hide(CrateSignLinger);

    public void HideBarrelTutorialMessage() => barrelSign.Hide();

    public void HideDestoySpawnerTutorial() => spawnerSign.Hide();

    public void SetAutoaimControllerGO(SceneObject lessonObject) => autoaimControllerGO = lessonObject;

    private static bool IsShowing(SceneObject part) => part.Exists() && part.IsActiveInScene
        && part.TryGet<PaintedWidget>() is not { Enabled: false } && part.TryGet<Group>() is not { Alpha: <= 0 };

    /// <summary>The upright rectangle that the player's hull, its shadow and its gun cover on the logical screen in this frame.</summary>
    private Area? TankArea()
    {
        var player = GameplayCommons.Instance.playersTankController;
        if (!player.Exists() || !player.TankBase.Exists() || !player.TankTurret.Exists())
            return null;

        tankLooks ??= [.. player.TankBase.FindAll<SpriteRenderer>(), .. player.TankTurret.FindAll<SpriteRenderer>()];
        Area? tank = null;
        foreach (var look in tankLooks)
        {
            if (look.IsLive)
                tank = tank?.Union(look.WorldArea) ?? look.WorldArea;
        }

        return tank?.Transformed(Camera.Main.WorldToScreenMatrix);
    }

    /// <summary>Where a counter's text and its backing lie on the logical screen; the backing reaches past the counter's ends.</summary>
    private static Area CounterArea(SceneObject counter)
    {
        var area = counter.Box!.ScreenArea;
        foreach (var part in counter.Children)
            area = part.Box is { } box ? area.Union(box.ScreenArea) : area;
        return area;
    }

    private static Area Widened(Area area, float by) => new(area.Min - new Vector2(by), area.Max + new Vector2(by));

    private static void SpawnEnemies()
    {
        foreach (var place in EnemyPlaces)
            EnemyTankController.Create(place, WeaponTypes.machinegun);
    }

    private static void Uncover(Area room) =>
        GameplayCommons.Instance.visibilityController.UncoverPortion(room.Min.X, room.Max.X, room.Min.Y, room.Max.Y);

    // A quick player may have shot the thing through a gap in the gate, and then there is nothing to point at.
    // Of two equally far to the left the lower one is taken, whatever order the scene holds them in: the barrel's
    // board then stands below its room, and not across the way in.
    private static void PointAtFirst(DestructableObstacleTypes type, TutorialSign sign, Vector2 offset, float below = float.MaxValue)
    {
        var first = Scene.FindAll<DestructableObstacleController>()
            .Where(obstacle => obstacle.destructableObstacleType == type && obstacle.Position.Y < below)
            .OrderBy(obstacle => obstacle.Position.X)
            .ThenBy(obstacle => obstacle.Position.Y)
            .FirstOrDefault();
        if (first is null)
            return;

        sign.Follow(first.Owner, offset);
        sign.Show();
    }

    private void ShowCrateTutorialMessages()
    {
        bonusesSign.Show();
        coinsSign.Show();
        Uncover(CrateRoom);
        PointAtFirst(DestructableObstacleTypes.bonusCrate, crateSign, CrateSignOffset);
    }

    private void ShowBarrelTutorialMessage()
    {
        shownBarrelsTutor = true;
        Uncover(BarrelRoom);
        PointAtFirst(DestructableObstacleTypes.explosiveBarrel, barrelSign, BarrelSignOffset, BarrelRoomTop);
    }

    private void ShowDestroySpawnerTutorial()
    {
        spawnerSign.Show();
        if (!autoaimControllerGO.Exists())
            return;

        autoaimControllerGO.Active = true;
        autoaimControllerGO.Get<AutoaimTutorialController>().Initialize();
    }
}
