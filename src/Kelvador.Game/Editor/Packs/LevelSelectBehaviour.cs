/*
 * Connects the level panel's buttons and list to JSONFileInteraction, which holds the open pack
 * and the level being edited; the panel keeps no copy of either. Each handler changes that shared
 * state first, and the list is then refilled from it by UpdateList. The grid belongs to
 * LevelEditorController, found in OnStart, so creating, keeping and loading a level pass through
 * both. ModeSelectBehaviour shows this panel once a pack is set, and Back returns there.
 */
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>The level panel: lists, makes and removes the levels of the open pack, and loads one into the grid.</summary>
public sealed class LevelSelectBehaviour : Component
{
    private LevelEditorController editor = null!;

    public required ChoiceList _container { get; init; }

    public required Label Title { get; init; }

    public required Button _btnRemove { get; init; }

    public required Button _btnCreate { get; init; }

    public required Button _btnGo { get; init; }

    public required Button _btnBack { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>Takes the place of the advice while the grid belongs to no pack: its button adds the grid to the open one.</summary>
    public required SceneObject KeepOffer { get; init; }

    public required SceneObject Advice { get; init; }

    public required ModeSelectBehaviour _modeSelection { get; init; }

    public required SceneObject _panelContainer { get; init; }

    private static JSONFileInteraction Files => JSONFileInteraction.Instance;

    /// <summary>
    /// The picked row's number is used directly as an index into Levels, so the rows must match
    /// that list in order and count; refill them after each change to the pack. Null when nothing
    /// is picked or no pack is open.
    /// </summary>
    private LevelData.LevelPropeties? _selectedLevel => _container.Picked is { } index ? Files.CurrentMode?.Levels[index] : null;

    /// <summary>Shows the panel, or the pack panel while no pack is open.</summary>
    public void Show()
    {
        if (Files.CurrentMode is null)
        {
            _modeSelection.Show();
            return;
        }

        _panelContainer.Active = true;
        UpdateList();
    }

    public void Hide()
    {
        _container.Pick(null);
        _panelContainer.Active = false;
    }

    public void UpdateList()
    {
        var levels = Files.CurrentMode?.Levels ?? [];
        Title.Text = Path.GetFileNameWithoutExtension(Files.ModeName) ?? "";
        (KeepOffer.Active, Advice.Active) = (Files.CurrentLevel is null, Files.CurrentLevel is not null);
        // A level without a name still gets a row, an empty one, since leaving it out would shift
        // the index of those after it. FindIndex gives -1 when the current level is not in the
        // list.
        _container.Fill(levels.Select(level => level.Name ?? ""), levels.FindIndex(level => level == Files.CurrentLevel));
    }

    protected override void OnStart()
    {
        editor = Scene.Find<LevelEditorController>();
        _btnRemove.Clicked += OnRemove;
        _btnCreate.Clicked += OnCreate;
        _btnGo.Clicked += OnSelect;
        _btnBack.Clicked += OnBack;
        CloseButton.Clicked += Hide;
        KeepOffer.Find<Button>("KeepButton").Clicked += OnKeep;
    }

    private void OnCreate()
    {
        // On failure the panel stays open and the editor is not told of a new level.
        if (!Files.AddLevel())
            return;

        editor.ConfirmNewLevel();
        Hide();
    }

    private void OnKeep()
    {
        if (Files.AddLevel(editor.GetLevelList()))
            Hide();
    }

    private void OnSelect()
    {
        // The grid must accept the level before it becomes the current one; otherwise a level that
        // failed to load would be marked as being edited while the grid still held another.
        if (_selectedLevel is not { } level || !editor.TryLoadLevel(level.Tilemap))
            return;

        Files.SetLevel(level);
        Hide();
    }

    private void OnRemove()
    {
        if (_selectedLevel is not { Name: { Length: > 0 } name } level)
            return;

        // The callback captures the level itself, not its row, so a pick that changes before the
        // callback runs cannot alter which level is removed.
        Scene.Find<DeleteMessenger>().ShowMessage(name, () =>
        {
            Files.RemoveLevel(level);
            UpdateList();
        });
    }

    private void OnBack()
    {
        Hide();
        _modeSelection.Show();
    }
}
