namespace Kelvador.Game.Core;

public static class FMath
{
    /// <summary>Moves a value toward a target by a step that is not negative, without passing it.</summary>
    public static float MoveFloatStepClamp(float current, float target, float step) =>
        current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);
}
