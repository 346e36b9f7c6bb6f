namespace Kelvador.Bake.Sound;

/// <summary>A piece of music.</summary>
/// <param name="Name">The file's name.</param>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Decibels">The loudness of the finished mix.</param>
/// <param name="Sections">Played in order.</param>
/// <param name="Swing">How late every second sixteenth comes, as a share of a sixteenth.</param>
/// <param name="Loops">Whether the end runs into the beginning.</param>
internal sealed record Song(string Name, double Tempo, double Decibels, Section[] Sections, double Swing = 0, bool Loops = true)
{
    public double StepSeconds => 15 / Tempo;

    public double Seconds => Sections.Sum(section => section.Chords.Length) * Note.StepsPerBar * StepSeconds;

    /// <summary>Every note with its instrument, its step counted from the start of the song.</summary>
    public IEnumerable<(Instrument Instrument, Note Note)> Notes()
    {
        var start = 0;
        foreach (var section in Sections)
        {
            foreach (var line in section.Lines)
            {
                foreach (var note in line.Notes(section.Chords))
                    yield return (line.Instrument, note with { Step = start + note.Step });
            }

            start += section.Chords.Length * Note.StepsPerBar;
        }
    }

    public double TimeOf(int step) => (step + step % 2 * Swing) * StepSeconds;
}
