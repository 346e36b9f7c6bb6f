/*
 * Lists the pack files by name and lets JSONFileInteraction create, delete or open them.
 * UpdateList fetches the names and DisplayMode draws them, so a handler that changes the files
 * calls UpdateList afterwards. Opening a pack hides this panel and shows LevelSelectBehaviour,
 * which sends the user back here if no pack is open.
 */
namespace Kelvador.Game.Editor;

/// <summary>The pack panel: lists, makes, deletes and opens pack files.</summary>
public sealed class ModeSelectBehaviour : Component
{
    private static readonly PerRun<bool> Greeted = new();

    /// <summary>
    /// File names with their extension, in the order of the rows: row 2 shows modes[2] without the
    /// extension. A pick is turned back into a file name by index, so the two must be refilled
    /// together.
    /// </summary>
    private List<string> modes = [];
    private LevelSelectBehaviour _levelSelection = null!;

    /// <summary>The panel opens by itself on a run's first visit only, not after every test play of a level that has no pack.</summary>
    public static bool HasGreeted { get => Greeted.Value; set => Greeted.Value = value; }

    public required Button _btnDelete { get; init; }

    public required Button _btnAdd { get; init; }

    public required Button _btnGo { get; init; }

    public required Button CloseButton { get; init; }

    public required ChoiceList _container { get; init; }

    public required Template _changeNamePopup { get; init; }

    public required SceneObject _panelContainer { get; init; }

    private static JSONFileInteraction Files => JSONFileInteraction.Instance;

    private string? _selectedMode => _container.Picked is { } index ? modes[index] : null;

    public void Show()
    {
        _panelContainer.Active = true;
        UpdateList();
    }

    public void Hide()
    {
        _panelContainer.Active = false;
        _container.Pick(null);
    }

    public void UpdateList()
    {
        modes = Files.ListModes();
        DisplayMode();
    }

    /// <summary>Fills the list with the packs found, marking the one whose level is being edited.</summary>
    public void DisplayMode() =>
        _container.Fill(modes.Select(mode => Path.GetFileNameWithoutExtension(mode)), modes.IndexOf(Files.CurrentLevelModeName ?? ""));

    protected override void OnStart()
    {
        _levelSelection = Scene.Find<LevelSelectBehaviour>();
        _btnDelete.Clicked += OnDelete;
        _btnAdd.Clicked += OnCreate;
        _btnGo.Clicked += GoToMode;
        CloseButton.Clicked += Hide;
        // HasGreeted can also be set from outside before this runs, which keeps the panel closed
        // at the start.
        if (!HasGreeted)
            Show();
        HasGreeted = true;
    }

    private void OnCreate()
    {
        var popup = _changeNamePopup.Instantiate(Owner.Parent).Get<ChangeNamePopup>();
        // One more candidate than there are packs, so First always finds a free name: each pack
        // can take up at most one. With "Pack 1.json" and "pack 2.json" the candidates are Pack 1
        // to Pack 3, and Pack 3 is suggested, as case is ignored.
        var names = Enumerable.Range(1, modes.Count + 1).Select(number => $"Pack {number}");
        popup.Suggest(names.First(name => !modes.Contains(name + LevelPackFile.Extension, StringComparer.OrdinalIgnoreCase)));
        popup.OnNameChanged += name =>
        {
            var made = Files.CreateMode(name);
            UpdateList();
            // The index is looked up after UpdateList, so it fits the refreshed rows. If no pack
            // was made, it is -1 and nothing is scrolled to.
            if (modes.IndexOf(made ?? "") is var index and >= 0)
                _container.Reveal(index);
        };
    }

    private void OnDelete()
    {
        if (_selectedMode is not { } mode)
            return;

        Scene.Find<DeleteMessenger>().ShowMessage(mode, () =>
        {
            Files.DeleteMode(mode);
            UpdateList();
        });
    }

    private void GoToMode()
    {
        // The pack has to be set before the level panel is shown, because that panel's Show
        // returns here while no pack is open. If setting it fails, this panel stays as it is.
        if (_selectedMode is not { } mode || !Files.SetMode(mode))
            return;

        Hide();
        _levelSelection.Show();
    }
}
