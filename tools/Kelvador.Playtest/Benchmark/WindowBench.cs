using System.Text.Json;
using static Kelvador.Playtest.WindowTour;

namespace Kelvador.Playtest;

/// <summary>
/// Frame times and memory of the real window, whose frames run one after another without waiting for the clock. The autopilot
/// cannot play there, so its fight is recorded here and played again in a process that holds nothing but the game. The same tour
/// without a window tells how much each place paints.
/// </summary>
internal static class WindowBench
{
    /// <summary>A frame at sixty a second, in milliseconds: 99 of 100 of the fight's must be done within it.</summary>
    private const double FrameBudget = 16.7;

    /// <summary>In screens' worth of pixels, for any picture of a menu.</summary>
    private const double PaintBudget = 3;

    private const double MemoryBudget = 300;

    /// <summary>
    /// Collections of each generation in a minute of the fight, the youngest first. Most of the garbage is the music decoder's, on the
    /// sound card's thread: about 40 MB in two minutes.
    /// </summary>
    private static readonly double[] CollectionsBudget = [10, 1, 0];

    public static void Measure(Scorecard card)
    {
        card.Heading("The real window, 1280 x 720, a frame as soon as the one before is shown");
        var folder = Directory.CreateTempSubdirectory("kelvador-");
        try
        {
            var signature = Record(Path.Combine(folder.FullName, RecordingFile));
            var times = FreshProcess.Measure(nameof(WindowTour), folder.FullName);
            var areas = Paint(folder.FullName);
            if (times[WindowTour.Signature] != signature || areas[WindowTour.Signature] != signature)
                throw new PlaytestException("The fight went otherwise in a replay than when it was recorded.");

            var fight = BenchFight.Campaign.Name;
            card.AtMost($"frame, 99th percentile: {fight}", times[Key(fight, Slowest)], FrameBudget, "ms");
            Describe(card, fight, times, areas);
            foreach (var place in WindowTour.Places.Skip(1))
            {
                card.AtMost($"frame, 99th percentile: {place}", times[Key(place, Slowest)], times[Key(fight, Slowest)], "ms");
                card.AtMost("  painted, the most in a picture", areas[Key(place, Painted)], PaintBudget, "screens");
                Describe(card, place, times, areas: null);
            }

            card.AtMost("resident memory at its peak, over all of that", times[PeakMemory], MemoryBudget, "MB");
            card.Note($"{times[LevelMemory]:0} MB at the end of the level");
            foreach (var generation in Generations)
                card.AtMost($"{Collections(generation)} in a minute of the fight", times[Collections(generation)], CollectionsBudget[generation]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Describe(Scorecard card, string place, Dictionary<string, double> times, Dictionary<string, double>? areas) =>
        card.Note($"median {times[Key(place, Median)]:0.0} ms, worst {times[Key(place, Worst)]:0.0} ms, "
            + $"processor {times[Key(place, Processor)]:0.0} ms a frame"
            + (areas is null ? "" : $"; painted up to {areas[Key(place, Painted)]:0.00} screens"));

    private static double Record(string path)
    {
        using var game = BenchFight.Campaign.Start();
        List<InputFrame> inputs = [];
        BenchFight.Campaign.Play(game, () => inputs.Add(InputFrame.Latest));
        File.WriteAllLines(path, inputs.Select(input => JsonSerializer.Serialize(input)));
        return FightSignature;
    }
}
