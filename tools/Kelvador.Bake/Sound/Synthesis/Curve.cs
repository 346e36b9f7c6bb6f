namespace Kelvador.Bake.Sound;

/// <summary>A value over time in seconds: a pitch, a cut-off or a loudness. A plain number is a flat curve.</summary>
internal sealed class Curve(Func<double, double> valueAt)
{
    public double At(double time) => valueAt(time);

    public static implicit operator Curve(double value) => new(_ => value);

    public static Curve operator *(Curve a, Curve b) => new(time => a.At(time) * b.At(time));

    /// <summary>Settles from one value to another, covering two thirds of the way in each time constant.</summary>
    public static Curve Fall(double from, double to, double timeConstant) =>
        new(time => to + (from - to) * Math.Exp(-time / timeConstant));

    /// <summary>Slides at an even musical rate, then stays.</summary>
    public static Curve Glide(double from, double to, double seconds) =>
        new(time => from * Math.Pow(to / from, Math.Min(1, time / seconds)));

    /// <summary>Swings around 1, easing in over the onset.</summary>
    public static Curve Wobble(double hertz, double depth, double onset = 0) =>
        new(time => 1 + depth * Math.Sin(Math.Tau * hertz * time) * (time < onset ? time * time / (onset * onset) : 1));

    /// <summary>Rises smoothly from 0 to 1 at the peak and is back at 0 at the end.</summary>
    public static Curve Swell(double peak, double end) =>
        new(time => Math.Pow(Math.Sin(Math.PI / 2 * (time < peak ? time / peak : Math.Max(0, end - time) / (end - peak))), 2));

    /// <summary>The loudness of a note that is held for a while and then let go.</summary>
    public static Curve Gate(double attack, double held, double release) =>
        new(time => Math.Min(1, time / attack) * Math.Pow(Math.Clamp(1 - (time - held) / release, 0, 1), 2));

    /// <summary>Beats between 0 and 1; the sharper, the shorter each beat.</summary>
    public static Curve Throb(double hertz, double sharpness) =>
        new(time => Math.Pow(0.5 - 0.5 * Math.Cos(Math.Tau * hertz * time), sharpness));
}
