using Kelvador.Engine.Drawing;
using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Particles;

/// <summary>Throws particles of one or more looks from its object's place. They live in the world, so it can move on at once.</summary>
public sealed class ParticleEffect(params ParticleLook[] looks) : Component
{
    private readonly ParticleSwarm[] swarms = new ParticleSwarm[looks.Length];

    /// <summary>Whether it plays once by itself when it starts.</summary>
    public bool PlaysOnStart { get; init; }

    /// <summary>Each emission as a whole lands anywhere in a box of this size around the object.</summary>
    public Vector2 Wander { get; init; }

    /// <summary>What the colours of new particles are multiplied by.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>If there are any, each emission as a whole takes one of these for its tint instead.</summary>
    public Rgba[] Tints { get; init; } = [];

    /// <summary>What the sizes, speeds and distances of new particles are multiplied by.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>What the box that particles start in is multiplied by besides.</summary>
    public float BoxScale { get; set; } = 1;

    /// <summary>How many of its particles are alive.</summary>
    public int ParticleCount
    {
        get
        {
            var count = 0;
            foreach (var swarm in swarms)
                count += swarm.Count;
            return count;
        }
    }

    /// <summary>Throws one set of all its looks.</summary>
    public void Play() => Emit(1);

    /// <summary>Throws a number of sets, scattered over a radius on top of each look's own.</summary>
    public void Emit(int count, float scatter = 0)
    {
        if (!IsLive)
            return;

        var random = Rng.Cosmetic;
        var origin = Position + Wander * Scale * new Vector2(random.Value - 0.5f, random.Value - 0.5f);
        var tint = Tints.Length > 0 ? random.Pick(Tints) : Tint;
        foreach (var swarm in swarms)
            swarm.Throw(count * swarm.Look.Count, origin, scatter, tint);
    }

    protected override void OnStart()
    {
        if (PlaysOnStart)
            Play();
    }

    private protected override void OnAdded()
    {
        for (var i = 0; i < looks.Length; i++)
            swarms[i] = Owner.Add(new ParticleSwarm(this, looks[i]) { SortingLayer = looks[i].Layer, SortingOrder = looks[i].Order });
    }
}
