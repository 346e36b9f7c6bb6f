/*
 * Starts a game in the editor and gives derived tests short ways to act on it and read it back.
 * The Game initialiser runs before the constructor, which then waits for the scene and closes the
 * pack panel that would cover the grid. Rows and Status read the live editor, while Stored reads
 * the file on disk, so a test can tell what is shown from what was saved.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.Editor;

/// <summary>A run that stands in the editor with its panels closed.</summary>
public abstract class EditorRun : IDisposable
{
    protected EditorRun()
    {
        Game.Draws = false;
        Game.RunUntilScene(Scenes.Editor);
        Game.Click("PackPanel/CloseButton");
    }

    protected static LevelEditorController Controller => Editing.Controller;

    protected static List<string> Rows => Controller.GetLevelList();

    protected Driver Game { get; } = Driver.Start(Scenes.Editor);

    protected static string Status => Scene.Find<Label>("StatusText").Text;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Show(params string[] rows)
    {
        // The pan must be set before InitializeLevel, which takes it up for the new level.
        LevelEditorController.LevelToWorkWithPan = Anchor.Center;
        Controller.InitializeLevel([.. rows]);
        Game.Step();
    }

    protected void ClickCell(int x, int y) => Game.ClickAt(Editing.PlaceOfCell(x, y));

    protected string PathOf(string pack) => Game.Data.PathOf(Path.Combine("Data", pack + ".json"));

    /// <summary>
    /// Parses the file afresh on each call, so a change not yet saved does not appear.
    /// </summary>
    protected List<LevelData.LevelPropeties> Stored(string pack) => LevelData.Parse(File.ReadAllText(PathOf(pack))).Levels;

    /// <summary>Writes a pack whose levels are all called "New Level".</summary>
    protected void WritePack(string pack, params string[][] levels)
    {
        var data = new LevelData();
        foreach (var rows in levels)
            data.Levels.Add(new() { Name = "New Level", Tilemap = [.. rows] });
        File.WriteAllText(PathOf(pack), data.ToJson());
    }

    /// <summary>
    /// The row counts from 0; clicking it only highlights the pack, and GoButton opens it.
    /// </summary>
    protected void OpenPack(int row)
    {
        Game.Click("PackButton");
        Game.Click($"PackPanel/Row{row}");
        Game.Click("PackPanel/GoButton");
    }

    protected void OpenLevel(int packRow, int levelRow)
    {
        OpenPack(packRow);
        Game.Click($"LevelPanel/Row{levelRow}");
        Game.Click("LevelPanel/GoButton");
    }
}
