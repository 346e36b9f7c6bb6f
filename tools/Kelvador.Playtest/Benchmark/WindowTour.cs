using System.Diagnostics;
using System.Text.Json;
using Kelvador.Desktop;
using Kelvador.Desktop.Rendering;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.World;

namespace Kelvador.Playtest;

/// <summary>
/// Plays a recorded fight, then visits the menus and the editor. In the real window it times every picture; without one it
/// measures how much of the screen some of the pictures paint.
/// </summary>
internal sealed class WindowTour : Visual
{
    public const string RecordingFile = "fight.jsonl";
    public const string Signature = "signature", LevelMemory = "level memory", PeakMemory = "peak memory";
    public const string Median = "p50", Slowest = "p99", Worst = "worst", Processor = "processor", Painted = "painted";

    private const string Panning = "panning a 40 x 40 level in the editor";
    private const string PackPopup = "the editor, its pack popup open";
    private const int FadeFrames = 60, MenuFrames = 600;
    private const int FramesBetweenPaintings = 30;
    private const double Megabyte = 1 << 20;

    private readonly Dictionary<string, double> figures = [];
    private readonly IEnumerator<InputFrame> script;
    private readonly Stopwatch sincePicture = new();
    private readonly bool timesPictures;

    // Milliseconds between pictures in the window, screens painted without it.
    private List<double>? samples;

    private WindowTour(string folder, bool timesPictures)
    {
        var fight = File.ReadLines(Path.Combine(folder, RecordingFile)).Select(line => JsonSerializer.Deserialize<InputFrame>(line));
        (script, this.timesPictures) = (Script([.. fight]).GetEnumerator(), timesPictures);
    }

    /// <summary>Where it goes, and which scene each place is in; the first is the fight.</summary>
    public static IEnumerable<string> Places => [BenchFight.Campaign.Name, .. Menus.Select(menu => menu.Place), Panning];

    /// <summary>A number that differs between two fights that went differently.</summary>
    public static double FightSignature => Battlefield.Here.X + Battlefield.Things.AllEnemies.Count;

    private static IEnumerable<(string Place, string Scene)> Menus =>
        HeapBench.Menus.Select(menu => (menu == Scenes.Editor ? PackPopup : menu, menu));

    private static RunOptions Options => new()
    {
        Progress = BenchFight.Veteran + (_ =>
        {
            var hub = GlobalCommons.Instance;
            (hub.gameplayMode, hub.ActualSelectedLevel) = (BenchFight.Campaign.Mode, BenchFight.Level);
        }),
    };

    private bool IsOver => figures.ContainsKey(PeakMemory);

    /// <summary>The collector's generations, the youngest first.</summary>
    public static IEnumerable<int> Generations => Enumerable.Range(0, GC.MaxGeneration + 1);

    /// <summary>The name under which the collections of a generation in a minute of the fight are returned.</summary>
    public static string Collections(int generation) => $"collections of generation {generation}";

    /// <summary>The name under which a figure of a place is returned.</summary>
    public static string Key(string place, string figure) => $"{place}: {figure}";

    /// <summary>Takes the tour in the window with a folder that holds the recording, and returns its times.</summary>
    public static Dictionary<string, double> Play(string folder)
    {
        var tour = new WindowTour(folder, timesPictures: true);
        var exitCode = DesktopApp.Run(
            folder,
            (host, _) =>
            {
                var runtime = Shortcuts.Open(host with { Seed = Options.Seed }, Options, Scenes.Loading);
                new SceneObject(nameof(WindowTour)) { KeepAcrossScenes = true }.Add(tour);
                return runtime;
            },
            paced: false);
        if (exitCode != 0)
            Environment.Exit(exitCode);
        return tour.IsOver ? tour.figures : throw new PlaytestException("The tour was cut short.");
    }

    /// <summary>Takes the tour without a window, and returns how many screens' worth its pictures paint.</summary>
    public static Dictionary<string, double> Paint(string folder)
    {
        var tour = new WindowTour(folder, timesPictures: false);
        using var screen = new OffscreenRenderer(Screen.Width, Screen.Height);
        using var game = Driver.Start(Scenes.Loading, Options);
        new SceneObject(nameof(WindowTour)) { KeepAcrossScenes = true }.Add(tour);
        var frame = 0;
        game.Stepped += () =>
        {
            if (tour.samples is not { } areas || ++frame % FramesBetweenPaintings != 0)
                return;

            screen.Draw(game.Runtime.Picture);
            areas.Add(PaintedArea.Of(screen.Renderer, game.Runtime.Picture));
        };
        while (!tour.IsOver)
            game.Step();
        return tour.figures;
    }

    // The window builds only the pictures that it shows, so the time between two is what a shown picture costs.
    protected override void Draw(DrawList list)
    {
        if (timesPictures && samples is not null && sincePicture.IsRunning)
            samples.Add(sincePicture.Elapsed.TotalMilliseconds);
        sincePicture.Restart();
    }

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
        Fight(fight).Concat(Menus.SelectMany(menu => Visit(menu.Place, menu.Scene, Idle(MenuFrames)))).Concat(Edit());

    private IEnumerable<InputFrame> Fight(InputFrame[] fight)
    {
        while (GameplayCommons.TryInstance is not { LevelFullyInitialized: true })
            yield return default;

        Medic.Join();
        var collections = Generations.Select(GC.CollectionCount).ToList();
        foreach (var input in Measured(BenchFight.Campaign.Name, fight))
            yield return input;
        var minutes = fight.Length * Clock.FrameSeconds / 60;
        foreach (var generation in Generations)
            figures[Collections(generation)] = (GC.CollectionCount(generation) - collections[generation]) / minutes;
        figures[Signature] = FightSignature;
        figures[LevelMemory] = Environment.WorkingSet / Megabyte;
    }

    private IEnumerable<InputFrame> Edit()
    {
        LevelEditorController.TryOpenForEditing(BenchLevels.Spawners, TileMap.TilesType.SummerTiles);
        foreach (var input in Visit(Panning, Scenes.Editor, Circling(MenuFrames)))
            yield return input;

        using var process = Process.GetCurrentProcess();
        figures[PeakMemory] = process.PeakWorkingSet64 / Megabyte;
    }

    private IEnumerable<InputFrame> Visit(string place, string scene, IEnumerable<InputFrame> inputs)
    {
        Scene.Load(scene);
        foreach (var input in Idle(FadeFrames).Concat(Measured(place, inputs)))
            yield return input;
    }

    private IEnumerable<InputFrame> Measured(string place, IEnumerable<InputFrame> inputs)
    {
        using var process = Process.GetCurrentProcess();
        var (processorTime, frames) = (process.TotalProcessorTime, 0);
        samples = [];
        foreach (var input in inputs)
        {
            frames++;
            yield return input;
        }

        process.Refresh();
        if (timesPictures)
        {
            (figures[Key(place, Median)], figures[Key(place, Slowest)]) = (samples.Median(), samples.Percentile(99));
            figures[Key(place, Worst)] = samples.Max();
            figures[Key(place, Processor)] = (process.TotalProcessorTime - processorTime).TotalMilliseconds / frames;
        }
        else
        {
            figures[Key(place, Painted)] = samples.Max();
        }

        samples = null;
    }
}
