using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>One cell of the editor's grid. Its image is the ground; <see cref="GridArt"/> draws what stands on it.</summary>
public sealed class EditorItem : Widget
{
    private const int FloorGrey = 800_000, PropGrey = 850_000, GreyRange = 100_000;
    private const float FullGrey = 1_000_000;

    private Image imageComponent = null!;

    public char ItemChar { get; private set; } = LevelCells.Void;

    public ItemLook Look { get; private set; } = ItemLook.Of(LevelCells.Void);

    /// <summary>Floor, crates and barrels get a grey of their own on each cell, which shows the grid; all else is white.</summary>
    public Rgba Tint { get; private set; } = Rgba.White;

    /// <summary>Its column, and its row counted from the top.</summary>
    public IntVector2 gridPosition { get; private set; }

    public bool Visible { get => Owner.Active; set => Owner.Active = value; }

    /// <summary>The one sprite that stands for an item: its body, or the ground for an item that has none.</summary>
    public static Sprite? GetItemSpriteFromChar(char itemChar) => ItemLook.Of(itemChar).Body?.Sprite ?? ItemLook.Of(itemChar).Ground;

    public void InitializeItem() => imageComponent = Owner.Get<Image>();

    /// <summary>Places it in its parent's space.</summary>
    public void SetPosition(Vector2 setCoord) => Owner.LocalPosition = setCoord;

    public void SetGridPosition(int posX, int posY) => gridPosition = new IntVector2(posX, posY);

    public void UpdateItem(char newChar)
    {
        (Look, ItemChar) = (ItemLook.Of(newChar), newChar);
        Tint = newChar switch
        {
            LevelCells.Floor => GreyFrom(FloorGrey),
            LevelCells.Barrel or LevelCells.Crate => GreyFrom(PropGrey),
            _ => Rgba.White,
        };

        imageComponent.Sprite = Look.Ground;
        imageComponent.Enabled = Look.Ground is not null;
        imageComponent.Color = newChar == LevelCells.Void ? Rgba.White : GreyFrom(FloorGrey);
    }

    private Rgba GreyFrom(int darkest)
    {
        var random = new SeededRandom(Math.Abs(17 * gridPosition.y - 12 * gridPosition.x));
        return Rgba.Grey(random.Range(darkest, darkest + GreyRange) / FullGrey);
    }
}
