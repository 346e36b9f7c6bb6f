namespace Kelvador.Playtest;

/// <summary>
/// Runs numbered cases one after another, by default seeds of random play. It goes on after a failure and tells each kind once; a
/// hang ends the process.
/// </summary>
internal sealed class Cases(string name, string numberName = "seed")
{
    private const int LinesOfAKind = 3, LinesTold = 12;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly HashSet<string> kinds = [];

    public int Failures { get; private set; }

    public void Run(int number, Action play)
    {
        using var watchdog = new Timer(_ => GiveUp(number), null, Patience, Timeout.InfiniteTimeSpan);
        try
        {
            play();
        }
        catch (Exception exception)
        {
            Failures++;
            var lines = (exception is PlaytestException ? exception.Message : exception.ToString()).Split('\n');
            if (kinds.Add(string.Concat(lines.Take(LinesOfAKind).SelectMany(line => line.Where(char.IsLetter)))))
                Console.Error.WriteLine(Printable.Lines($"{name}, {numberName} {number}: {string.Join('\n', lines.Take(LinesTold))}\n"));
        }
    }

    private void GiveUp(int number)
    {
        Console.Error.WriteLine($"{name}, {numberName} {number}: hangs in the scene \"{Scene.Name}\".");
        Environment.Exit(1);
    }
}
