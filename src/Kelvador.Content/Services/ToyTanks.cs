using Kelvador.Content.Kit;

namespace Kelvador.Content.Services;

/// <summary>Builds the decoration that <see cref="ToyTank"/> animates.</summary>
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
