namespace Kelvador.Bake.Sound;

/// <summary>A voice and its place in the mix.</summary>
/// <param name="Play">Makes one note from its pitch in hertz and how many seconds it is held.</param>
/// <param name="Decibels">How loud its whole track is made against the others, whatever it plays.</param>
/// <param name="Pan">From -1, left, to 1, right.</param>
/// <param name="Room">How much of it goes to the reverb.</param>
/// <param name="Echo">How loud its repeats are, a dotted eighth apart and from side to side.</param>
/// <param name="Width">How far it is spread across the stereo field.</param>
internal sealed record Instrument(
    Func<double, double, Signal> Play, double Decibels, double Pan = 0, double Room = 0, double Echo = 0, double Width = 0);
