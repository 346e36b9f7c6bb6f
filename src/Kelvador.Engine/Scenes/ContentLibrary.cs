using Kelvador.Engine.Physics;

namespace Kelvador.Engine.Scenes;

/// <summary>The game's scenes by name and templates by resource path. Each is a builder that makes the objects.</summary>
public sealed class ContentLibrary
{
    private readonly Dictionary<string, Action> scenes = [];
    private readonly Dictionary<string, Func<SceneObject>> templates = [];

    /// <summary>The physics layers and which of them meet.</summary>
    public LayerMatrix Layers { get; } = new();

    /// <summary>The names of all scenes.</summary>
    public IEnumerable<string> SceneNames => scenes.Keys;

    /// <summary>The paths of all templates.</summary>
    public IEnumerable<string> TemplatePaths => templates.Keys;

    /// <summary>Adds a scene. Its components attach in the order the builder makes them, once it has returned.</summary>
    public void AddScene(string name, Action build) => scenes.Add(name, build);

    /// <summary>Adds a template; the builder returns the root of a new copy.</summary>
    public void AddTemplate(Template template, Func<SceneObject> build) => templates.Add(template.Path, build);

    /// <summary>Whether there is a scene of this name.</summary>
    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>Whether there is a template at this path.</summary>
    public bool HasTemplate(string path) => templates.ContainsKey(path);

    internal Action SceneBuilder(string name) => scenes[name];

    internal Func<SceneObject> TemplateBuilder(string path) =>
        templates.GetValueOrDefault(path) ?? throw new InvalidOperationException($"There is no template at \"{path}\".");
}
