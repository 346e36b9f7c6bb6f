namespace Kelvador.Playtest;

/// <summary>
/// Finds and clicks widgets for a <see cref="Driver"/>. A name may be a path such as "PauseMenu/ExitButton", each step at any depth,
/// and only active objects count. A click is a real finger on the widget's middle, so it fails where a player's would.
/// </summary>
public static class Widgets
{
    extension(Driver game)
    {
        /// <summary>The active object of a name; among several, the first that a click would reach.</summary>
        public SceneObject Showing(string name)
        {
            var found = ActiveNamed(name).ToList();
            return found.Find(widget => Obstacle(widget) is null) ?? found.FirstOrDefault()
                ?? throw new PlaytestException($"No \"{name}\" is showing in the scene \"{Scene.Name}\".");
        }

        public bool IsShowing(string name) => ActiveNamed(name).Any();

        /// <summary>The text of the first active label on or under an object.</summary>
        public string TextOf(string name) =>
            game.Showing(name).FindAll<Label>().Find(label => label.Owner.IsActiveInScene)?.Text
            ?? throw new PlaytestException($"\"{name}\" shows no label.");

        /// <summary>A widget's middle on the logical screen.</summary>
        public Vector2 PlaceOf(string name) => Middle(game.Showing(name));

        /// <summary>Whether a click would reach a widget now. One that is not interactable can be reached too, to no effect.</summary>
        public bool CanClick(string name) => ActiveNamed(name).Any(game.CanClick);

        public bool CanClick(SceneObject widget) => Obstacle(widget) is null;

        public void Click(string name) => game.Click(game.Showing(name));

        public void Click(SceneObject widget) => game.ClickAt(Reach(widget));

        /// <summary>Waits until a widget can be reached, as after a fade, and clicks it.</summary>
        public void ClickWhenReady(string name, double timeoutSeconds = 10)
        {
            game.RunUntil(() => game.CanClick(name), timeoutSeconds, $"\"{name}\" to take a click");
            game.Click(name);
        }

        public void DoubleClick(string name) => game.DoubleClick(game.Showing(name));

        /// <summary>Two clicks on one spot in four frames. The second lands on whatever is there by then.</summary>
        public void DoubleClick(SceneObject widget)
        {
            var point = Reach(widget);
            game.ClickAt(point);
            game.ClickAt(point);
        }
    }

    private static IEnumerable<SceneObject> ActiveNamed(string path)
    {
        var steps = path.Split('/');
        return steps.Skip(1).Aggregate(
            Among(Scene.Roots, steps[0]), (parents, step) => Among(parents.SelectMany(parent => parent.Children), step));

        static IEnumerable<SceneObject> Among(IEnumerable<SceneObject> objects, string name) => objects
            .Where(candidate => candidate.Exists() && candidate.IsActiveInScene)
            .SelectMany(candidate => (candidate.Name == name ? [candidate] : Array.Empty<SceneObject>())
                .Concat(Among(candidate.Children, name)));
    }

    private static Vector2 Middle(SceneObject widget) => widget.Box?.ScreenArea.Center ?? Camera.Main.WorldToScreen(widget.Position);

    private static Vector2 Reach(SceneObject widget) =>
        Obstacle(widget) is { } reason ? throw new PlaytestException($"Cannot click \"{widget}\": {reason}.") : Middle(widget);

    /// <summary>Why a click would not reach a widget, or null if it would.</summary>
    private static string? Obstacle(SceneObject widget)
    {
        if (!widget.Exists() || !widget.IsActiveInScene || widget.Box is null)
            return "it is not a widget that is showing";

        var point = Middle(widget);
        if (!new Area(Vector2.Zero, Screen.Size).Contains(point))
            return $"it is off the screen, at {point}";
        if (Interaction.HitsAt(point) is not [var top, ..])
            return $"nothing takes clicks at {point}";

        // A label or an icon is reached through the control that it sits on.
        var reached = widget.TryGetAbove<Button>()?.Owner ?? widget;
        return IsWithin(top.Owner, reached) ? null : $"a click at {point} lands on \"{top.Owner}\"";
    }

    private static bool IsWithin(SceneObject? part, SceneObject whole) =>
        part is not null && (part == whole || IsWithin(part.Parent, whole));
}
