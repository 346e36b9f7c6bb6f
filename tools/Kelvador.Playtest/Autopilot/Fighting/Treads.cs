using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>The hand on the driving keys. When the tank gets nowhere it wriggles, as a player would.</summary>
internal sealed class Treads(Driver game, Random whim)
{
    /// <summary>The sine of 22.5 degrees, which gives each of the eight directions an equal share.</summary>
    private const float KeyThreshold = 0.383f;

    private const float Headway = 0.5f;
    private const int PatienceFrames = 50, WriggleFrames = 12;

    private Vector2 lastHeadway, wriggle;
    private int framesWithoutHeadway;

    public void Drive(Vector2 way)
    {
        if (way == Vector2.Zero || (framesWithoutHeadway >= 0 && DistanceTo(lastHeadway) > Headway))
            (lastHeadway, framesWithoutHeadway) = (Here, 0);
        else if (++framesWithoutHeadway > PatienceFrames)
            (wriggle, framesWithoutHeadway) = (Vector2.FromAngle(whim.NextSingle() * 360), -WriggleFrames);

        var direction = framesWithoutHeadway < 0 ? wriggle : way.Normalized;
        Press(Key.D, direction.X > KeyThreshold);
        Press(Key.A, direction.X < -KeyThreshold);
        Press(Key.W, direction.Y > KeyThreshold);
        Press(Key.S, direction.Y < -KeyThreshold);
    }

    private void Press(Key key, bool down)
    {
        if (down)
            game.Hold(key);
        else
            game.Release(key);
    }
}
