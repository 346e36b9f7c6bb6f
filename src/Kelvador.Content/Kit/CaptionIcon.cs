namespace Kelvador.Content.Kit;

/// <summary>Keeps a button's icon just before its caption, whatever that says, so that the two are centred together.</summary>
internal sealed class CaptionIcon(Label caption, float gap) : Component
{
    protected override void OnAttach() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (caption.Exists() && caption.Text.Length > 0)
            Owner.Box!.X = caption.Box.X - (caption.TextSize.X + Owner.Box.Width) / 2 - gap;
    }
}
