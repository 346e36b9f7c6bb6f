namespace Kelvador.Playtest;

/// <summary>
/// Keys, fingers, wheel and focus for a <see cref="Driver"/>, in pixels of the logical screen with y up. What only changes a state
/// plays no frame, so that several things can happen at once; a whole gesture plays its frames.
/// </summary>
public static class Hands
{
    extension(Driver game)
    {
        public void Hold(params ReadOnlySpan<Key> keys)
        {
            foreach (var key in keys)
                game.Runtime.Input.SetKey(key, down: true);
        }

        public void Release(params ReadOnlySpan<Key> keys)
        {
            foreach (var key in keys)
                game.Runtime.Input.SetKey(key, down: false);
        }

        /// <summary>Holds keys while some seconds play, then lets them go.</summary>
        public void HoldFor(double seconds, params ReadOnlySpan<Key> keys)
        {
            game.Hold(keys);
            game.Run(seconds);
            game.Release(keys);
        }

        /// <summary>One frame with the key down and one with it up.</summary>
        public void Tap(Key key)
        {
            game.HoldFor(Clock.FrameSeconds, key);
            game.Step();
        }

        /// <summary>Puts a finger down, or moves it if it is down.</summary>
        public void PutFinger(Vector2 at, int finger = 0) => game.Runtime.Input.PressFinger(finger, at);

        public void LiftFinger(int finger = 0) => game.Runtime.Input.LiftFinger(finger);

        /// <summary>One frame with a finger down and one in which it lifts.</summary>
        public void ClickAt(Vector2 point)
        {
            game.PutFinger(point);
            game.Step();
            game.LiftFinger();
            game.Step();
        }

        /// <summary>Puts a finger down, moves it evenly over some frames and lifts it.</summary>
        public void Drag(Vector2 from, Vector2 to, int frames = 10, int finger = 0)
        {
            for (var frame = 0; frame <= frames; frame++)
            {
                game.PutFinger(Vector2.Lerp(from, to, (float)frame / frames), finger);
                game.Step();
            }

            game.LiftFinger(finger);
            game.Step();
        }

        /// <summary>Turns the wheel over a point, positive away from the player, and plays a frame.</summary>
        public void Wheel(Vector2 at, float notches)
        {
            game.Runtime.Input.MovePointer(at);
            game.Runtime.Input.TurnWheel(notches);
            game.Step();
        }

        /// <summary>Types a text, with '\b' for backspace and '\r' for enter, and plays a frame.</summary>
        public void Type(string text)
        {
            foreach (var character in text)
                game.Runtime.Input.Type(character);
            game.Step();
        }

        /// <summary>Takes the window's focus away or gives it back, and plays a frame.</summary>
        public void SetFocus(bool focused)
        {
            game.Runtime.Input.SetFocus(focused);
            game.Step();
        }
    }
}
