namespace Kelvador.Engine.Ui;

/// <summary>Lines the children up at their own sizes, from the top down or from left to right.</summary>
public sealed class StackLayout : Layout
{
    /// <summary>A row instead of a column.</summary>
    public bool Horizontal { get; set => field = Changed(value); }

    /// <summary>The gap between two children.</summary>
    public float Spacing { get; set => field = Changed(value); }

    private protected override void Arrange(List<Box> children)
    {
        var length = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
            length += Horizontal ? child.Width : child.Height;
        if (FitsContent)
            Box.Size = Horizontal ? Box.Size with { X = length + 2 * Padding.X } : Box.Size with { Y = length + 2 * Padding.Y };

        var block = Aligned(new Vector2(length));
        var along = 0f;
        foreach (var child in children)
        {
            var corner = Aligned(child.Size).Min;
            Put(child, Horizontal ? corner with { X = block.Min.X + along } : corner with { Y = block.Max.Y - along - child.Height });
            along += (Horizontal ? child.Width : child.Height) + Spacing;
        }
    }
}
