namespace Kelvador.Game.World;

/// <summary>Destroys its object once the one particle system on it has died down.</summary>
public sealed class SimpleParticleEffectManager : ParticleEffectManager
{
    protected override List<ParticleEffect> FindSystems() => [Owner.Get<ParticleEffect>()];
}
