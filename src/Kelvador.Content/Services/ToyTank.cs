namespace Kelvador.Content.Services;

/// <summary>The player's tank as a decoration on a canvas, driving to the right with its tracks running.</summary>
internal sealed class ToyTank(Image hull, SceneObject gun, float sweep) : Component
{
    private const double TrackFramesPerSecond = 12;

    private readonly Sprite[] tracks = [Sprite.Named("units/player-hull-1"), Sprite.Named("units/player-hull-2")];

    protected override void OnFrame()
    {
        hull.Sprite = tracks[(long)(Clock.Real * TrackFramesPerSecond) % tracks.Length];
        gun.LocalRotation = sweep * (float)Math.Sin(Clock.Real);
    }
}
