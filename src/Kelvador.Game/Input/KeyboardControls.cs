using Kelvador.Game.Units;

namespace Kelvador.Game.Input;

/// <summary>What the keys mean: W A S D drive, I J K L fire in a direction, U fires at the auto-aim target.</summary>
internal sealed class KeyboardControls
{
    private static readonly Key[] FireKeys = [Key.I, Key.J, Key.K, Key.L, Key.U];
    private static readonly Predicate<Key> IsHeld = Controls.IsHeld, WasPressed = Controls.WasPressed;

    private Vector2 keyboardShootingVector;

    /// <summary>Not normalised: a diagonal drives faster.</summary>
    public static Vector2 Movement => Direction(left: Key.A, right: Key.D, up: Key.W, down: Key.S);

    public static bool IsFireHeld => Array.Exists(FireKeys, IsHeld);

    public static bool WasFirePressed => Array.Exists(FireKeys, WasPressed);

    /// <summary>Where the keys aim; with none held, where a direction key last did.</summary>
    public Vector2 ReadAim()
    {
        // Auto-aim is asked even without U, so that its marker shows what U would fire at.
        if (AutoAimHelper.UpdateAutoaimLogicAndGetVector() is { } toTarget && Controls.IsHeld(Key.U))
            return toTarget;

        var held = Direction(left: Key.J, right: Key.L, up: Key.I, down: Key.K);
        if (held != Vector2.Zero)
            keyboardShootingVector = held;
        return keyboardShootingVector;
    }

    private static Vector2 Direction(Key left, Key right, Key up, Key down) => new(
        Controls.IsHeld(left) ? -1 : Controls.IsHeld(right) ? 1 : 0,
        Controls.IsHeld(up) ? 1 : Controls.IsHeld(down) ? -1 : 0);
}
