namespace Kelvador.Engine.Scenes;

/// <summary>The scene that is showing. Searches cover inactive and kept objects too, and are not for use in every frame.</summary>
public static class Scene
{
    /// <summary>Raised with the name of each scene loaded, reloads included: after its objects attach, before they start.</summary>
    public static event Action<string> Changed { add => Stage.SceneChanged += value; remove => Stage.SceneChanged -= value; }

    /// <summary>The scene's name; empty before the first.</summary>
    public static string Name => Stage.SceneName;

    /// <summary>The objects that have no parent.</summary>
    public static IEnumerable<SceneObject> Roots => Stage.Roots.Where(root => root.Exists());

    private static Stage Stage => Runtime.Current.Stage;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void Load(string name) => Stage.RequestScene(name);

    /// <summary>The object of a name, or null.</summary>
    public static SceneObject? TryFind(string name) => Search.Among(Stage.Roots, name);

    /// <summary>The object of a name, which must be there.</summary>
    public static SceneObject Find(string name) =>
        TryFind(name) ?? throw new InvalidOperationException($"There is no \"{name}\" in the scene \"{Name}\".");

    /// <summary>A component of the named object, which must be there.</summary>
    public static T Find<T>(string name)
        where T : class => Find(name).Get<T>();

    /// <summary>The first component of a type, or null.</summary>
    public static T? TryFind<T>()
        where T : class => Search.Collect<T>(Stage.Roots, [], limit: 1).FirstOrDefault();

    /// <summary>The first component of a type, which must be there.</summary>
    public static T Find<T>()
        where T : class => TryFind<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene \"{Name}\".");

    /// <summary>Every component of a type.</summary>
    public static List<T> FindAll<T>()
        where T : class => Search.Collect<T>(Stage.Roots, []);
}
