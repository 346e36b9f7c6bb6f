namespace Kelvador.Playtest;

/// <summary>How well one line of text in a picture reads.</summary>
/// <param name="Picture">The shot and caption that drew it.</param>
/// <param name="Size">Its em size in pixels of the logical screen.</param>
/// <param name="Ratio">The worst decile of its contrast ratios over the pixels of its box.</param>
/// <param name="Fill">The colour of its letters.</param>
/// <param name="Behind">What lies behind the letters at that decile: the outline if it has one.</param>
/// <param name="Place">The top left of its box, in the picture's pixels.</param>
public sealed record ContrastReading(
    string Picture, string Text, float Size, double Ratio, Rgba Fill, Rgba Behind, (int X, int Y) Place)
{
    public double Needed => ContrastRatio.Needed(Size);

    public bool Passes => Ratio >= Needed;

    public override string ToString() =>
        $"{Ratio,5:0.00}:1 (needs {Needed}) {Picture} \"{Text}\" {Size:0} px at {Place.X},{Place.Y}: {Hex(Fill)} on {Hex(Behind)}";

    private static string Hex(Rgba color) =>
        $"#{(int)MathF.Round(color.R * 255):x2}{(int)MathF.Round(color.G * 255):x2}{(int)MathF.Round(color.B * 255):x2}";
}
