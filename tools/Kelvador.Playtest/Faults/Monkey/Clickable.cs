using Kelvador.Game.Hud;

namespace Kelvador.Playtest;

/// <summary>A control that a click would reach right now.</summary>
/// <param name="Name">The same for controls of one kind, such as the rows of a list.</param>
internal sealed record Clickable(string Name, Vector2 Point)
{
    /// <summary>Where a control is tried, as shares of its size: a backdrop's middle is usually under its window.</summary>
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.1f, 0.1f), new(0.9f, 0.9f)];

    public static List<Clickable> All()
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        var found = new List<Clickable>();
        foreach (var control in Scene.FindAll<Control>().Where(control => control.IsUsable))
        {
            var area = control.Box.ScreenArea;
            found.AddRange(Spots
                .Select(spot => area.Center + (spot - Spots[0]) * area.Size)
                .Where(point => screen.Contains(point) && Interaction.ControlAt(point) == control)
                .Take(1)
                .Select(point => new Clickable(string.Concat(control.Owner.Name.Where(char.IsLetter)), point)));
        }

        // The prize box is no widget, but it is clicked like one.
        if (Scene.TryFind<PrizeController>() is { } box)
            found.Add(new Clickable(box.Owner.Name, Camera.Main.WorldToScreen(box.Owner.Position)));
        return found;
    }
}
