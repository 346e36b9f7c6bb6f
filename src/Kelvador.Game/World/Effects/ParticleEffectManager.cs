namespace Kelvador.Game.World;

/// <summary>Destroys its object once every particle system on it and under it has died down.</summary>
public class ParticleEffectManager : Component
{
    private List<ParticleEffect> systems = [];

    protected virtual List<ParticleEffect> FindSystems() => Owner.FindAll<ParticleEffect>();

    protected override void OnStart() => systems = FindSystems();

    protected override void OnFrame()
    {
        if (!systems.Exists(static system => system.ParticleCount > 0))
            Owner.Destroy();
    }
}
