using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Menus;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.World;

/// <summary>
/// Turns the chosen level's grid into the scene and runs its intro: the layout in the first frame, the switch from tumbling
/// tiles to the ground mesh behind a flash, then the items a few at a time. When all is in place it removes itself.
/// </summary>
public sealed class LevelBuilder : Component
{
    private const float PlayerSpawnTimeOffset = 0.1f;
    private const float ItemsSpawnTimeOffset = 0.2f;
    private const float ObjectiveDisplayTime = 0.5f;
    private const int ItemsPerFrame = 3;
    private const float SecretRoomThreshold = 0.7f;

    private GameplayCommons gameplay = null!;
    private LevelStyle style;
    private SecretRoom? secretRoom;
    private List<TileFlyIn> tilesFlyIns = [];
    private Queue<LevelSpawnItem>? LevelSpawnItems;
    private bool isUnbuildable, holdsUnknownCells, phaseTwoInitialized, phaseThreeInitialized, currentTargetDisplayed;
    private int updateIndex;

    protected override void OnStart()
    {
        gameplay = GameplayCommons.Instance;
        InitializeCurrentLevel(GlobalCommons.Instance);
        gameplay.tileMap.InitTileMap(style.Scenery);
        gameplay.tileMap.Visible = false;
    }

    protected override void OnFrame()
    {
        updateIndex++;
        if (updateIndex == 1)
            tilesFlyIns = new LevelLayout(gameplay, style, secretRoom).Build();
        else if (updateIndex == 2)
            gameplay.RemoveLoadingSign();

        if (isUnbuildable)
        {
            RefuseLevel();
            return;
        }

        var time = Clock.SinceSceneLoad;
        if (!phaseTwoInitialized && time > TileFlyIn.AllTilesSetTime + PlayerSpawnTimeOffset)
            SwitchToGroundMesh();
        if (!currentTargetDisplayed && time > ObjectiveDisplayTime)
            ShowObjective();
        if (time > TileFlyIn.AllTilesSetTime + ItemsSpawnTimeOffset)
            BringInItems();

        if (phaseThreeInitialized)
        {
            gameplay.LevelFullyInitialized = true;
            SharedLevelReports.ReportPlay();
            Destroy();
        }
    }

    private void InitializeCurrentLevel(GlobalCommons hub)
    {
        style = LevelStyle.For(hub.gameplayMode, hub.ActualSelectedLevel);
        hub.CurrentTileType = style.Season;
        gameplay.InitializeEffectsSpawner(style.Scenery);

        if (LevelSource.TakeCopy(hub) is not { } level)
        {
            // The rest of the scene counts on a level with a player in it, also while it fades out.
            isUnbuildable = true;
            gameplay.currentLevel = [$"{LevelCells.Start}"];
            return;
        }

        var mayHideRoom = hub.gameplayMode is GameplayModes.RegularLevel or GameplayModes.ArenaLevel;
        if (mayHideRoom && !gameplay.effectsSpawner.WeatherSystemActive && Rng.Value >= SecretRoomThreshold)
            secretRoom = SecretRoom.AddSecretRoom(level);

        // Void counts as one such character, so only a grid without void gets away with a single unknown one.
        holdsUnknownCells = string.Concat(level).Distinct().Count(cell => cell == LevelCells.Void || !LevelCells.IsKnown(cell)) > 1;
        gameplay.currentLevel = level;
    }

    private void SwitchToGroundMesh()
    {
        gameplay.gameplayUIController.FlashScreen();
        gameplay.tileMap.Visible = true;
        foreach (var obstacle in gameplay.enemiesTracker.AllDestObstacles)
            obstacle.ProcessAfterFlashSetup();
        foreach (var bush in gameplay.enemiesTracker.AllBushes)
            bush.ShowBush();
        foreach (var tile in tilesFlyIns)
            tile.FinalizeTileState();

        phaseTwoInitialized = true;
        gameplay.playersTankController.ActivatePlayer();
    }

    private void ShowObjective()
    {
        currentTargetDisplayed = true;
        if (GlobalCommons.Instance.gameplayMode is GameplayModes.RegularLevel or GameplayModes.ArenaLevel or GameplayModes.SurvivalLevel)
            Prefabs.CurrentTargetController.Instantiate(gameplay.canvas.Owner);
    }

    private void BringInItems()
    {
        if (LevelSpawnItems is null)
        {
            Prefabs.FightSign.Instantiate(gameplay.canvas.Owner);
            LevelSpawnItems = LevelItems.NearestFirst(gameplay.currentLevel);
        }
        else if (holdsUnknownCells)
        {
            RefuseLevel();
        }
        else
        {
            phaseThreeInitialized = LevelSpawnItems.Count == 0;
            for (var i = 0; i < ItemsPerFrame && LevelSpawnItems.TryDequeue(out var item); i++)
                LevelItems.Spawn(item);
        }
    }

    // The level never counts as fully built: with no enemies in it, it would be won while it fades out.
    private void RefuseLevel()
    {
        MenuFlow.GoTo(Scenes.MainMenu);
        MainMenuController.FailedLevelMessagePending = true;
        Destroy();
    }
}
