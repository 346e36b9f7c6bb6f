namespace Kelvador.Playtest;

/// <summary>The keys and the one finger of a frame, recorded in one run to be played again in another.</summary>
internal readonly record struct InputFrame(int Keys, TouchPhase? Finger, float X, float Y)
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public static InputFrame Latest
    {
        get
        {
            var keys = AllKeys.Where(Controls.IsHeld).Sum(key => 1 << (int)key);
            return Controls.Touches is [var touch, ..] ? new(keys, touch.Phase, touch.Position.X, touch.Position.Y) : new(keys, null, 0, 0);
        }
    }

    /// <summary>Makes it the input of the next frame.</summary>
    public void Feed()
    {
        var input = Runtime.Current.Input;
        foreach (var key in AllKeys)
            input.SetKey(key, down: (Keys & 1 << (int)key) != 0);
        if (Finger is not null)
            input.PressFinger(0, new Vector2(X, Y));
        if (Finger is null or TouchPhase.Ended)
            input.LiftFinger(0);
    }
}
