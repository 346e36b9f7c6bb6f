namespace Kelvador.Game.Editor;

/// <summary>An item shown by itself, on a button or under the mouse. Its object's own image is the ground.</summary>
public sealed class ItemPicture : Widget
{
    private const float FittedPropScale = 0.78f, FittedUnitScale = 0.68f, FittedUnitDrop = 0.08f;

    private Image ground = null!, body = null!, gun = null!;

    /// <summary>Whether things are shrunk so that guns and leaves stay on the tile.</summary>
    public bool FitsTile { get; init; } = true;

    public char ItemChar { get; private set; }

    /// <summary>How far it is tinted white, 0 to 1.</summary>
    public float Flash { get => ground.Flash; set => ground.Flash = body.Flash = gun.Flash = value; }

    public void Show(char itemChar)
    {
        ItemChar = itemChar;
        var look = ItemLook.Of(itemChar);
        var scale = !FitsTile || look.IsWall ? 1 : look.Gun is null ? FittedPropScale : FittedUnitScale;
        var drop = FitsTile && look.Gun is not null ? FittedUnitDrop : 0;
        ground.Sprite = look.Ground ?? EditorItem.GetItemSpriteFromChar(itemChar);
        Lay(body, look.Body, scale, drop);
        Lay(gun, look.Gun, scale, drop);
    }

    protected override void OnAttach() => (ground, body, gun) = (Owner.Get<Image>(), AddLayer("Body"), AddLayer("Gun"));

    private Image AddLayer(string name) => new SceneObject(name, Owner).Add(new Image { TakesClicks = false, Enabled = false });

    private void Lay(Image image, ItemLayer? layer, float scale, float drop)
    {
        image.Enabled = layer is not null;
        if (layer is null)
            return;

        var area = layer.AreaIn(Box.Width * scale);
        image.Sprite = layer.Sprite;
        image.Box.Pin(Anchor.Center, area.Center - new Vector2(0, drop * Box.Width), area.Size);
    }
}
