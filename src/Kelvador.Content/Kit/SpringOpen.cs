namespace Kelvador.Content.Kit;

/// <summary>Makes a window spring up to its size whenever it appears.</summary>
internal sealed class SpringOpen : Component
{
    private const float StartScale = 0.88f;
    private const float Seconds = 0.2f;

    protected override void OnActivated()
    {
        Owner.KillTweens();
        Owner.Scaled(StartScale).TweenScale(1, Seconds).Eased(Ease.OutBack).Unscaled();
    }
}
