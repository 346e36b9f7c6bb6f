using System.Diagnostics;
using System.Text.Json;
using Kelvador.Desktop;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.World;

namespace Kelvador.Playtest;

/// <summary>Plays a recorded fight in the real window, then visits the menus and the editor, and counts the pictures shown.</summary>
internal sealed class WindowTour : Visual
{
    public const string RecordingFile = "fight.jsonl";
    public const string Signature = "signature", LevelMemory = "level memory", PeakMemory = "peak memory", Collections = "collections";

    private const string Panning = "panning a 40 x 40 level in the editor";
    private const int FadeFrames = 60, MenuFrames = 300;
    private const double Megabyte = 1 << 20;

    private readonly Dictionary<string, double> figures = [];
    private readonly IEnumerator<InputFrame> script;
    private int pictures;

    private WindowTour(InputFrame[] fight) => script = Script(fight).GetEnumerator();

    /// <summary>The names of the frame rates among its figures.</summary>
    public static IEnumerable<string> Places => [BenchFight.Campaign.Name, .. HeapBench.Menus, Panning];

    /// <summary>A number that differs between two fights that went differently.</summary>
    public static double FightSignature => Battlefield.Here.X + Battlefield.Things.AllEnemies.Count;

    /// <summary>Takes the tour with a folder that holds the recording, and returns its figures.</summary>
    public static Dictionary<string, double> Play(string folder)
    {
        var tour = new WindowTour(
            [.. File.ReadLines(Path.Combine(folder, RecordingFile)).Select(line => JsonSerializer.Deserialize<InputFrame>(line))]);
        var exitCode = DesktopApp.Run(folder, (host, _) =>
        {
            var options = new RunOptions { Progress = BenchFight.Veteran };
            var runtime = Shortcuts.Open(host with { Seed = options.Seed }, options, Scenes.Loading);
            var hub = GlobalCommons.Instance;
            (hub.gameplayMode, hub.ActualSelectedLevel) = (BenchFight.Campaign.Mode, BenchFight.Level);
            new SceneObject(nameof(WindowTour)) { KeepAcrossScenes = true }.Add(tour);
            return runtime;
        });
        if (exitCode != 0)
            Environment.Exit(exitCode);
        return tour.figures.ContainsKey(PeakMemory) ? tour.figures : throw new PlaytestException("The tour was cut short.");
    }

    // The window builds only the pictures that it shows.
    protected override void Draw(DrawList list) => pictures++;

    protected override void OnLateFrame()
    {
        if (script.MoveNext())
            script.Current.Feed();
        else
            Runtime.Current.Quit();
    }

    private static IEnumerable<InputFrame> Idle(int frames) => Enumerable.Repeat(default(InputFrame), frames);

    private static IEnumerable<InputFrame> Circling(int frames) => Enumerable.Range(0, frames)
        .Select(frame => Screen.Size / 2 + new Vector2(500 * MathF.Sin(frame / 20f), 200 * MathF.Sin(frame / 17f)))
        .Select(finger => new InputFrame(Keys: 0, TouchPhase.Moved, finger.X, finger.Y));

    private IEnumerable<InputFrame> Script(InputFrame[] fight) =>
        Fight(fight).Concat(HeapBench.Menus.SelectMany(menu => Visit(menu, menu, Idle(MenuFrames)))).Concat(Edit());

    private IEnumerable<InputFrame> Fight(InputFrame[] fight)
    {
        while (GameplayCommons.TryInstance is not { LevelFullyInitialized: true })
            yield return default;

        Medic.Join();
        var collections = GC.CollectionCount(GC.MaxGeneration);
        foreach (var input in Timed(BenchFight.Campaign.Name, fight))
            yield return input;
        figures[Collections] = GC.CollectionCount(GC.MaxGeneration) - collections;
        figures[Signature] = FightSignature;
        figures[LevelMemory] = Environment.WorkingSet / Megabyte;
    }

    private IEnumerable<InputFrame> Edit()
    {
        LevelEditorController.TryOpenForEditing(BenchLevels.Spawners, TileMap.TilesType.SummerTiles);
        foreach (var input in Visit(Panning, Scenes.Editor, Circling(2 * MenuFrames)))
            yield return input;

        using var process = Process.GetCurrentProcess();
        figures[PeakMemory] = process.PeakWorkingSet64 / Megabyte;
    }

    private IEnumerable<InputFrame> Visit(string place, string scene, IEnumerable<InputFrame> inputs)
    {
        Scene.Load(scene);
        foreach (var input in Idle(FadeFrames).Concat(Timed(place, inputs)))
            yield return input;
    }

    private IEnumerable<InputFrame> Timed(string place, IEnumerable<InputFrame> inputs)
    {
        var (watch, before) = (Stopwatch.StartNew(), pictures);
        foreach (var input in inputs)
            yield return input;
        figures[place] = (pictures - before) / watch.Elapsed.TotalSeconds;
    }
}
