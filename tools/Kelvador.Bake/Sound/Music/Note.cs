namespace Kelvador.Bake.Sound;

/// <summary>A note of a part. Its start and length count steps, which are sixteenths.</summary>
internal readonly record struct Note(int Step, int Steps, int Key, double Strength = 1)
{
    public const int StepsPerBar = 16;
}
