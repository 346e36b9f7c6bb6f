using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>A splinter of a prize box. It tumbles until it has fallen out of sight.</summary>
public sealed class PrizeParticle : Component
{
    private SpriteRenderer picture = null!;
    private float rotationFactor;
    private float tumble;

    public required Sprite[] particleSprites { get; init; }

    /// <summary>Throws splinters out of a square around a place; a blast throws them harder.</summary>
    public static void Scatter(Vector2 place, int count, float deviation = 1, bool blast = false)
    {
        for (var i = 0; i < count; i++)
        {
            var piece = Prefabs.PrizeParticle.Instantiate(place + deviation * new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)));
            var impulse = (Rng.Direction * Rng.Range(100f, 300f) + new Vector2(0, 100)) / 40;
            piece.Get<Body>().AddImpulse(blast ? impulse * Rng.Range(1.2f, 2f) : impulse);
        }
    }

    protected override void OnAttach()
    {
        var random = Rng.Cosmetic;
        picture = Owner.Get<SpriteRenderer>();
        picture.Sprite = random.Pick(particleSprites);
        Owner.Rotation = tumble = random.Angle;
        Owner.LocalScale *= random.Range(0.8f, 1.2f);
        rotationFactor = random.Range(15f, 30f) * (random.Value > 0.5f ? -1 : 1);
    }

    protected override void OnFrame()
    {
        // A flat piece that turns about all three axes, seen from the front.
        tumble += rotationFactor;
        var angle = float.DegreesToRadians(tumble);
        var turned = Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), angle * MathF.Sqrt(3));
        picture.Pose = new Matrix3x2(turned.M11, turned.M12, turned.M21, turned.M22, 0, 0);

        if (Position.Y < -GlobalCommons.Instance.DynamicVerticalScreenBorderDistancePlusOneCell)
            Owner.Destroy();
    }
}
