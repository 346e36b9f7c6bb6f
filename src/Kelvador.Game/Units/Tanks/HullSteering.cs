using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>Twists a hull toward the way it drives, and throws dirt from its tracks.</summary>
/// <param name="dirtDistance">How far from the hull's centre the dirt flies up.</param>
public sealed class HullSteering(Body body, float dirtDistance = HullSteering.DirtDistance)
{
    public const float DirtDistance = 0.5f;

    private const float QuarterTurn = 90;

    // The hull's corners, as angles from its right side.
    private const float FrontRight = 45, FrontLeft = 135, RearRight = -45, RearLeft = -135;

    public void RotateBodyToDirection(Vector2 targetVector, float torqueFactor, EffectsSpawner effects)
    {
        var heading = body.Owner.Up;
        var angle = heading.AngleTo(targetVector);
        var turn = heading.TurnTo(targetVector);
        if (turn == 0)
            return;

        body.AddTorque(angle * torqueFactor * turn / QuarterTurn);

        // A tank that pivots runs its inner track backwards, which throws the dirt forward.
        var pivots = angle > QuarterTurn;
        SpawnTracksDirt(pivots && turn < 0 ? FrontRight : RearRight, effects);
        SpawnTracksDirt(pivots && turn > 0 ? FrontLeft : RearLeft, effects);
    }

    private void SpawnTracksDirt(float corner, EffectsSpawner effects) =>
        effects.CreateTracksDirtEffect(body.Position + Vector2.FromAngle(body.Owner.Rotation + corner) * dirtDistance);
}
