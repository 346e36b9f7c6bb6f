using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Text;
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>Runs the level editor's scene. Its static members outlive the scene, for test play, sharing and the save game.</summary>
public sealed class LevelEditorController : Component
{
    private const int SampleLevelIndex = 73;
    private const string UnshowableLevel = "This level cannot be shown in the editor.";

    private static readonly PerRun<SharedState> State = new(() => new SharedState());

    private EffectsSpawner effectsSpawner = null!;
    private EditorItemSelectionMenu itemSelectionMenu = null!;
    private Label SelectedItemDescriptionText = null!;
    private GridTaps taps = null!;
    private bool initialCentering = true;
    private float usualDragThreshold;

    public enum LevelResizeDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    /// <summary>The level being edited or test-played, bottom row first; null is a new, empty one.</summary>
    public static List<string>? LevelToWorkWith { get => State.Value.Rows; set => State.Value.Rows = value; }

    /// <summary>The grid's scroll position, 0 to 1 on each axis.</summary>
    public static Vector2 LevelToWorkWithPan { get => State.Value.Pan; set => State.Value.Pan = value; }

    public static TileMap.TilesType LevelToWorkWithTilesType { get => State.Value.Scenery; set => State.Value.Scenery = value; }

    /// <summary>Whether the level has been won in test play since an item was last placed.</summary>
    public static bool CanShareLevel { get => State.Value.CanShare; set => State.Value.CanShare = value; }

    /// <summary>Asks the editor to open the upload dialog when it next starts.</summary>
    public static bool OpenUploadMenu { get => State.Value.OpenUpload; set => State.Value.OpenUpload = value; }

    public static float EditorLevelDamageMultiplier { get => State.Value.Multiplier; set => State.Value.Multiplier = value; }

    public static string? LoadedCustomLevelID { get => State.Value.CustomId; set => State.Value.CustomId = value; }

    public static string? LoadedCustomLevelCreatorID { get => State.Value.CustomCreator; set => State.Value.CustomCreator = value; }

    /// <summary>The rows of the shared level being played.</summary>
    public static List<string>? LoadedCustomLevel { get => State.Value.CustomRows; set => State.Value.CustomRows = value; }

    public static float LoadedCustomLevelDamageMultiplier
    {
        get => State.Value.CustomMultiplier;
        set => State.Value.CustomMultiplier = value;
    }

    public static TileMap.TilesType LoadedCustomLevelTilesType
    {
        get => State.Value.CustomScenery;
        set => State.Value.CustomScenery = value;
    }

    public static IReadOnlyDictionary<string, char> ButtonNamesToLevelChars => ItemTable.CharsByButtonName;

    public required Button _buttonChangeSeason { get; init; }

    public required Button _buttonChangeItem { get; init; }

    public required Button _buttonChangeLevel { get; init; }

    public required Button _buttonChangeMode { get; init; }

    public required LevelSelectBehaviour _popupChangeLevel { get; init; }

    public required ModeSelectBehaviour _popupChangeMode { get; init; }

    public required Canvas _canvas { get; init; }

    public required EditorGrid Grid { get; init; }

    /// <summary>What a tap places: a level character, or <see cref="ItemTable.FillTool"/>.</summary>
    public char selectedChar { get; private set; } = LevelCells.Start;

    /// <summary>Makes a level from elsewhere the one that the editor next opens, tied to no pack. False if it cannot be shown.</summary>
    public static bool TryOpenForEditing(IEnumerable<string> rows, TileMap.TilesType scenery)
    {
        List<string> level = [.. rows];
        if (!LevelText.CanBeShown(level))
            return false;

        (LevelToWorkWith, LevelToWorkWithTilesType, LevelToWorkWithPan, CanShareLevel) = (level, scenery, Anchor.Center, false);
        JSONFileInteraction.TryInstance?.SetLevel(null);
        ModeSelectBehaviour.HasGreeted = true;
        return true;
    }

    public static void PlayClickSound() => SoundManager.instance.PlayButtonClickSound();

    /// <summary>Shows a level, or a new one for null, at the stored pan.</summary>
    public void InitializeLevel(List<string>? levelContent)
    {
        // The rebuild that follows takes the stored pan and clears the flag; a refused level leaves none pending.
        initialCentering = true;
        if (!TryLoadLevel(levelContent))
            initialCentering = false;
    }

    /// <summary>Replaces the grid without panning. A level that cannot be shown is refused on the status line.</summary>
    public bool TryLoadLevel(List<string>? rows)
    {
        if (rows is not null && !LevelText.CanBeShown(rows))
        {
            StatusMessenger.Instance.SendMessage(UnshowableLevel);
            return false;
        }

        LevelToWorkWith = rows is null ? null : [.. rows];
        ResetLevelItems();
        return true;
    }

    public void ConfirmNewLevel() => InitializeLevel(null);

    /// <summary>Starts a new level after asking.</summary>
    public void ResetCurrentLevel()
    {
        PlayClickSound();
        var question = Phrase.Of("EditorClearLevel");
        GlobalCommons.Instance.MessagesController.ShowConfirmationDialog(question, ConfirmNewLevel);
    }

    /// <summary>Rebuilds the grid from <see cref="LevelToWorkWith"/>.</summary>
    public void ResetLevelItems()
    {
        Grid.Show(LevelToWorkWith ?? LevelText.Empty(Grid.minimunLevelDimensions));
        if (initialCentering)
            Grid.Pan = LevelToWorkWith is null ? Anchor.Center : LevelToWorkWithPan;
        initialCentering = false;
    }

    /// <summary>Columns and rows.</summary>
    public Point2 GetLevelDimensions() => Grid.Dimensions;

    /// <summary>The grid as text, bottom row first. It also stores the pan.</summary>
    public List<string> GetLevelList()
    {
        LevelToWorkWithPan = Grid.Pan;
        return Grid.ToText();
    }

    public bool ExpandLevel(LevelResizeDirection direction) =>
        Resize(direction, LevelText.Along(Grid.Dimensions, direction) < LevelText.MaxSide, LevelText.Expand);

    public bool ShrinkLevel(LevelResizeDirection direction) => Resize(
        direction, LevelText.Along(Grid.Dimensions, direction) > LevelText.Along(Grid.minimunLevelDimensions, direction), LevelText.Shrink);

    public void SelectItem(char itemChar)
    {
        selectedChar = itemChar;
        _buttonChangeItem.Owner.Find<ItemPicture>("ItemPicture").Show(itemChar);
        SelectedItemDescriptionText.Text = GetDescriptionForSelectedChar().ToUpperInvariant();
    }

    /// <summary>Picks the tool or item that a button is named for; the item button keeps its picture and description.</summary>
    public void EditorItemClick(Button btn) => selectedChar = ButtonNamesToLevelChars.TryGetValue(btn.Owner.Name, out var itemChar)
        ? itemChar
        : throw new ArgumentException("cannot convert editor button name to level item char");

    public string GetDescriptionForSelectedChar() => ItemTable.Describe(selectedChar);

    public void RefreshSceneryButtonSprite() => _buttonChangeSeason.Owner.Find<Image>("Icon").Sprite = ItemLook.Bush;

    /// <summary>Logs the cropped level as the rows of a pack file, for whoever writes the built-in levels.</summary>
    public void LogButtonClick() => DebugHelper.Log(LevelText.CroppedListing(GetLevelList()));

    /// <summary>Keeps the grid in the save game and returns to level selection.</summary>
    public void Leave()
    {
        PlayClickSound();
        StoreAndSave();
        MenuFlow.GoTo(Scenes.LevelSelection);
    }

    /// <summary>The cell that a tap on a pixel would edit: never one of the border, nor one under a control or a popup.</summary>
    public EditorItem? EditableCellAt(Vector2 pixel) => GridTaps.CheckLevelItemTapEligible(pixel) ? Grid.InnerCellAt(pixel) : null;

    protected override void OnStart()
    {
        _buttonChangeSeason.Clicked += WithClick(() => Prefabs.LevelEditorSeasonMenu.Instantiate(_canvas.Owner));
        _buttonChangeItem.Clicked += WithClick(OpenPalette);
        _buttonChangeLevel.Clicked += WithClick(_popupChangeLevel.Show);
        _buttonChangeMode.Clicked += WithClick(_popupChangeMode.Show);

        LevelToWorkWith = ChooseStartingLevel();
        effectsSpawner = new EffectsSpawner(EffectsSpawner.EffectsSpawnerPreset.GameplayNoWeather, TileMap.TilesType.SummerTiles);
        SoundManager.instance.ToggleMusic(SoundManager.MusicType.MenusMusic);
        SelectedItemDescriptionText = Scene.Find<Label>(nameof(SelectedItemDescriptionText));
        SelectItem(selectedChar);

        itemSelectionMenu = Prefabs.EditorItemSelectionMenu.Instantiate(_canvas.Owner).Get<EditorItemSelectionMenu>();
        itemSelectionMenu.InitializeMenu();
        itemSelectionMenu.Owner.Active = false;

        RefreshSceneryButtonSprite();
        Grid.FillPool();
        ResetLevelItems();

        taps = new GridTaps(ProcessFingerDrag);
        (usualDragThreshold, Interaction.DragThreshold) = (Interaction.DragThreshold, GridTaps.pixelDragTreshold);
        Runtime.Current.Closing += StoreAndSave;

        if (OpenUploadMenu)
        {
            OpenUploadMenu = false;
            Prefabs.UploadingProgressMenu.Instantiate(_canvas.Owner);
        }
    }

    protected override void OnFrame()
    {
        taps.ProcessTouches();
        effectsSpawner.Update();
        if (Controls.IsHeld(Key.RightMouseButton) || Controls.WasPressed(Key.Space))
            ProcessFingerDrag(Controls.Pointer);
    }

    protected override void OnDestroyed()
    {
        Runtime.Current.Closing -= StoreAndSave;
        if (usualDragThreshold > 0)
            Interaction.DragThreshold = usualDragThreshold;
    }

    private static Action WithClick(Action action) => PlayClickSound + action;

    private static List<string>? ChooseStartingLevel()
    {
        // Asked for first: the hub loads the saved game, and with it the level in work, when it is first needed.
        var campaign = GlobalCommons.Instance.levelsContainer;
        if (LevelToWorkWith is { } inWork)
        {
            if (LevelText.CanBeShown(inWork))
                return inWork;
            StatusMessenger.Instance.SendMessage(UnshowableLevel);
        }

        var rows = JSONFileInteraction.Instance.CurrentLevel is { } packLevel
            ? packLevel.Tilemap
            : campaign.GetLevelByIndex(Math.Min(SampleLevelIndex, campaign.LevelsCount - 1));
        return rows is not null && LevelText.CanBeShown(rows) ? [.. rows] : null;
    }

    private void StoreAndSave()
    {
        LevelToWorkWith = GetLevelList();
        GlobalCommons.Instance.SaveGame();
    }

    private void OpenPalette()
    {
        itemSelectionMenu.Owner.Active = true;
        itemSelectionMenu.FadeIn();
    }

    private bool Resize(LevelResizeDirection direction, bool isAllowed, Action<List<string>, LevelResizeDirection> change)
    {
        LevelToWorkWith = GetLevelList();
        if (!isAllowed)
            return false;

        change(LevelToWorkWith, direction);
        ResetLevelItems();
        return true;
    }

    private void ProcessFingerDrag(Vector2 pixel)
    {
        if (EditableCellAt(pixel) is { } cell)
            LevelItemClick(cell);
    }

    private void LevelItemClick(EditorItem cell)
    {
        if (selectedChar == ItemTable.FillTool)
        {
            Grid.FillWithClear(cell);
            return;
        }

        if (selectedChar == LevelCells.Start)
            Grid.RemoveOtherStarts(cell);
        if (cell.ItemChar == selectedChar)
            return;

        CanShareLevel = false;
        cell.UpdateItem(selectedChar);
        effectsSpawner.CreateSpawnerSpawnEffect(cell.Position, true);
        SoundManager.instance.PlayEnemyEmojiSound();
    }

    private sealed class SharedState
    {
        public List<string>? Rows, CustomRows;
        public Vector2 Pan;
        public TileMap.TilesType Scenery, CustomScenery;
        public bool CanShare, OpenUpload;
        public float Multiplier, CustomMultiplier;
        public string? CustomId, CustomCreator;
    }
}
