namespace Kelvador.Engine.Physics;

/// <summary>The named physics layers and which of them meet. Layer 0 is where objects start.</summary>
public sealed class LayerMatrix
{
    /// <summary>The name of layer 0.</summary>
    public const string Default = "Default";

    private readonly List<string> names = [Default];
    private readonly int[] partners = new int[31];

    /// <summary>Adds layers, which meet nothing until told to.</summary>
    public void Define(params ReadOnlySpan<string> layers) => names.AddRange(layers);

    /// <summary>Lets a layer and each of some others collide and overlap.</summary>
    public void Meet(string layer, params ReadOnlySpan<string> others)
    {
        foreach (var other in others)
        {
            partners[NumberOf(layer)] |= 1 << NumberOf(other);
            partners[NumberOf(other)] |= 1 << NumberOf(layer);
        }
    }

    /// <summary>The number of a layer, which must have been defined.</summary>
    public int NumberOf(string layer) =>
        names.IndexOf(layer) is var number and >= 0
            ? number
            : throw new ArgumentException($"There is no layer \"{layer}\".", nameof(layer));

    internal int PartnersOf(int layer) => partners[layer];
}
