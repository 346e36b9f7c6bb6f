/*
 * Emits one particle at a given position, scaled by the camera's coefficient at that moment.
 * OnAttach must have fetched the particle effect first, and callers must use PlayEffectAt, since
 * PlayEffect throws for want of a position.
 */
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>The ghost of a bar's segment that has just gone out.</summary>
public sealed class PropertyBarVFX : VisualEffectBase
{
    private ParticleEffect particles = null!;

    public override void PlayEffect() => throw new NotImplementedException("A bar's effect needs the place of its segment.");

    public override void PlayEffectAt(Vector2 position)
    {
        Position = position;
        particles.Scale = GameplayCommons.Instance.cameraController.GetCameraDefaultScaleCoefficient();
        particles.Emit(1);
    }

    protected override void OnAttach() => particles = Owner.Get<ParticleEffect>();
}
