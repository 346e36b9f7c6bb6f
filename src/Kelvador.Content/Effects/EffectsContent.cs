using Kelvador.Game.World;

namespace Kelvador.Content.Effects;

/// <summary>The templates of all particle effects.</summary>
public static class EffectsContent
{
    public static void Register(ContentLibrary content)
    {
        GunEffects.Register(content);
        BlastEffects.Register(content);
        FieldEffects.Register(content);
        RewardEffects.Register(content);
    }

    /// <summary>Adds a long-lived system that emits when it is told to.</summary>
    internal static void AddSystem(this ContentLibrary content, Template template, params ParticleLook[] looks) =>
        content.AddTemplate(template, () => ObjectFor(template).With(new ParticleEffect(looks)));

    /// <summary>Adds an effect that plays where it is made and then clears itself away.</summary>
    internal static void AddOneShot(this ContentLibrary content, Template template, params ParticleLook[] looks) => content.AddTemplate(
        template, () => ObjectFor(template).With(new ParticleEffect(looks) { PlaysOnStart = true }, new SimpleParticleEffectManager()));

    internal static SceneObject ObjectFor(Template template) => new(Path.GetFileName(template.Path));
}
