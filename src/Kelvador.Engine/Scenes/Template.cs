namespace Kelvador.Engine.Scenes;

/// <summary>The resource path of an object template, from which copies are made while the game runs.</summary>
public sealed record Template(string Path)
{
    /// <summary>Whether the run's content has a template at this path.</summary>
    public bool Resolves => Runtime.Current.Content.HasTemplate(Path);

    /// <summary>Makes a copy where the template puts it, under a parent if one is given.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Make(parent, null);

    /// <summary>Makes a copy at a place in the world.</summary>
    public SceneObject Instantiate(Vector2 position, float rotation = 0, SceneObject? parent = null) => Make(parent, (position, rotation));

    private SceneObject Make(SceneObject? parent, (Vector2 Position, float Rotation)? place)
    {
        var build = Runtime.Current.Content.TemplateBuilder(Path);
        var stage = Runtime.Current.Stage;
        var outermost = stage.BeginConstruction();
        try
        {
            var root = build();
            root.Template = this;
            if (parent is not null)
                root.SetParent(parent);
            if (place is var (position, rotation))
                (root.Position, root.Rotation) = (position, rotation);
            return root;
        }
        finally
        {
            stage.EndConstruction(outermost);
        }
    }
}
