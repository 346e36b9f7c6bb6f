using System.Text.Json;

namespace Kelvador.Playtest;

/// <summary>
/// Frame rates and memory of the real window. The autopilot cannot play there, so its fight is recorded here and played again in a
/// process that holds nothing but the game.
/// </summary>
internal static class WindowBench
{
    /// <summary>Sixty, to the nearest frame: the window never shows more.</summary>
    private const double RateBudget = 59.5;

    private const double MemoryBudget = 300;

    public static void Measure(Scorecard card)
    {
        card.Heading("The real window, 1280 x 720");
        var folder = Directory.CreateTempSubdirectory("kelvador-");
        try
        {
            var signature = Record(Path.Combine(folder.FullName, WindowTour.RecordingFile));
            var figures = FreshProcess.Measure(nameof(WindowTour), folder.FullName);
            if (figures[WindowTour.Signature] != signature)
                throw new PlaytestException("The fight went otherwise in the window than when it was recorded.");

            foreach (var place in WindowTour.Places)
                card.AtLeast($"frame rate: {place}", figures[place], RateBudget, "fps");
            card.AtMost("resident memory at its peak, over all of that", figures[WindowTour.PeakMemory], MemoryBudget, "MB");
            card.Note($"{figures[WindowTour.LevelMemory]:0} MB at the end of the level");
            card.AtMost("full collections during the level", figures[WindowTour.Collections], 0);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double Record(string path)
    {
        using var game = BenchFight.Campaign.Start();
        List<InputFrame> inputs = [];
        BenchFight.Campaign.Play(game, () => inputs.Add(InputFrame.Latest));
        File.WriteAllLines(path, inputs.Select(input => JsonSerializer.Serialize(input)));
        return WindowTour.FightSignature;
    }
}
