using System.Diagnostics;
using Kelvador.Desktop.Rendering;

namespace Kelvador.Playtest;

/// <summary>The renderer's draw calls in the fights, and its time against a bare sprite batch with the same quads.</summary>
internal static class RendererBench
{
    /// <summary>A popup's panel over a fight cuts the batches below it into parts around it, which takes about ten more.</summary>
    private const int DrawCallBudget = 48;
    private const double TimeBudget = 1.5;
    private const int FramesBetweenRaces = 600, PicturesPerRace = 15;

    /// <summary>
    /// The mean difference of two colour bytes beyond which two pictures are not of the same quads. Some is expected: a sprite batch
    /// gives a quad one tint, where the ground has one for each corner.
    /// </summary>
    private const double Likeness = 6;

    public static void Measure(Scorecard card)
    {
        card.Heading("The renderer, 1280 x 720");
        using var screen = new OffscreenRenderer(Screen.Width, Screen.Height);
        using var batch = new BareBatch(screen);
        List<(double Renderer, double Batch)> races = [];
        foreach (var fight in BenchFight.All)
        {
            using var game = fight.Start();
            var (frame, mostCalls) = (0, 0);
            List<double> painted = [];
            fight.Play(game, () =>
            {
                // Only a picture of more batches than any before it can take more calls.
                var isRace = ++frame % FramesBetweenRaces == 0;
                if (!isRace && game.Runtime.Picture.Commands.Length <= mostCalls)
                    return;

                screen.Draw(game.Runtime.Picture);
                mostCalls = Math.Max(mostCalls, screen.Renderer.DrawCalls);
                if (isRace)
                {
                    painted.Add(PaintedArea.Of(screen.Renderer, game.Runtime.Picture));
                    races.Add(Race(screen, batch, game.Runtime.Picture));
                }
            });
            card.AtMost($"draw calls: {fight.Name}", mostCalls, DrawCallBudget);
            card.Note($"painted {painted.Average():0.00} screens on average, up to {painted.Max():0.00}, at {painted.Count} moments");
        }

        var (ours, bare) = (races.Average(race => race.Renderer), races.Average(race => race.Batch));
        card.AtMost("against a bare SpriteBatch with the same quads", ours / bare, TimeBudget, "times");
        card.Note($"{ours:0.00} ms against {bare:0.00} ms a picture, over {races.Count} moments of the three fights");
    }

    private static (double Renderer, double Batch) Race(OffscreenRenderer screen, BareBatch batch, DrawList picture)
    {
        batch.Load(picture);
        var (ours, bare) = (Time(screen, () => screen.Draw(picture)), Time(screen, batch.Draw));
        var difference = ours.Pixels.Zip(bare.Pixels, (a, b) => Math.Abs(a - b)).Average();
        return difference <= Likeness
            ? (ours.Milliseconds, bare.Milliseconds)
            : throw new PlaytestException($"The sprite batch drew another picture: its colours are off by {difference:0.0} on average.");
    }

    private static (double Milliseconds, byte[] Pixels) Time(OffscreenRenderer screen, Action draw)
    {
        var pixels = new byte[4 * Screen.Width * Screen.Height];
        draw();
        screen.Read(pixels);

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < PicturesPerRace; i++)
            draw();
        screen.Read(pixels);
        return (watch.Elapsed.TotalMilliseconds / PicturesPerRace, pixels);
    }
}
