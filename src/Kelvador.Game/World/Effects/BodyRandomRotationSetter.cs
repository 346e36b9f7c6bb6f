namespace Kelvador.Game.World;

public static class BodyRandomRotationSetter
{
    /// <summary>Turns a new hull or turret any way at all, so that tanks do not arrive in parade order.</summary>
    public static void RandomlyRotate(SceneObject target) => target.Rotation = Rng.Angle;
}
