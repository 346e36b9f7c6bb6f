namespace Kelvador.Bake.Sound;

/// <summary>A stretch of a song: a chord for each bar, such as "Em C G D", and the lines played over them.</summary>
internal sealed record Section(string Progression, Line[] Lines)
{
    public Chord[] Chords { get; } = [.. Progression.Split(' ').Select(Chord.Parse)];
}
