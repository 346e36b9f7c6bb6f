using Kelvador.Content.Kit;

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

internal static class ToyTanks
{
    /// <summary>Adds a <see cref="ToyTank"/> whose gun swings by so many degrees to either side.</summary>
    public static SceneObject AddToyTank(this SceneObject parent, string name, float size, float sweep = 0)
    {
        var scale = size / 128;
        var tank = parent.AddBox(name, size, size);
        tank.AddImage(name + "Shadow", "world/shadow-square", 160 * scale, 160 * scale).At(7 * scale, -9 * scale);
        var hull = tank.AddImage(name + "Hull", "units/player-hull-1", size, size);
        hull.LocalRotation = -90;
        var gun = hull.AddImage(name + "Gun", "units/player-gun-cannon", 96 * scale, 144 * scale);
        gun.Pivoted(gun.Get<Image>().Sprite!.Pivot).At(0, 0);
        return tank.With(new ToyTank(hull.Get<Image>(), gun, sweep));
    }
}
