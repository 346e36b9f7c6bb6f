namespace Kelvador.Game.Hud;

/// <summary>Makes the icons and captions under its object show, hide and fade with the image or label of the object above.</summary>
public sealed class ImageTrim : Component
{
    private PaintedWidget image = null!;
    private Group group = null!;

    protected override void OnAttach()
    {
        image = Owner.Parent!.Get<PaintedWidget>();
        group = Owner.Get<Group>();
    }

    protected override void OnLateFrame() => group.Alpha = image.Enabled ? image.Alpha : 0;
}
