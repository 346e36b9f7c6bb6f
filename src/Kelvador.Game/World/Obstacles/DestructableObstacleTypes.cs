namespace Kelvador.Game.World;

/// <summary>What can be shot down, apart from enemies and spawners.</summary>
public enum DestructableObstacleTypes
{
    explosiveBarrel = 0,
    bonusCrate = 1,
    brickWall = 2,
    harderBrickWall = 3,

    /// <summary>A piece of a gate.</summary>
    specialWall = 4,

    /// <summary>The way into a secret room.</summary>
    crackedIndestructibleWall = 5,
    cornerBrickWall = 6,
}
