namespace Kelvador.Game.World;

/// <summary>A mark on the ground that goes once nobody is looking, or in the end fades where it lies.</summary>
public sealed class DisappearingDecal : Component
{
    private const float removeTimeout = 10;
    private const float forcedRemoveTimeout = 20;
    private const float alphaEffectTime = 1;

    private SpriteRenderer sr = null!;
    private double spawnedTimestamp;

    /// <summary>The look that half of the decals take instead.</summary>
    public required Sprite ExplosionDecal2 { get; init; }

    protected override void OnStart()
    {
        sr = Owner.Get<SpriteRenderer>();
        if (Rng.Cosmetic.Value > 0.5f)
            sr.Sprite = ExplosionDecal2;
        spawnedTimestamp = Clock.Fixed;
    }

    protected override void OnFrame()
    {
        var age = Clock.Since(spawnedTimestamp);
        sr.Alpha = MathF.Min(1, (forcedRemoveTimeout - age) / alphaEffectTime);
        if (age > forcedRemoveTimeout || (age > removeTimeout && EffectsSpawner.IsFarFromCamera(Position)))
            Owner.Destroy();
    }
}
