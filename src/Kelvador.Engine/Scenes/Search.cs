namespace Kelvador.Engine.Scenes;

/// <summary>Searches under an object, depth first and inactive objects included. Not for use in every frame.</summary>
public static class Search
{
    extension(SceneObject root)
    {
        /// <summary>The object of a name at any depth below, or null. A direct child comes before a deeper one.</summary>
        public SceneObject? TryFind(string name) => Among(root.Children, name);

        /// <summary>The object of a name at any depth below, which must be there.</summary>
        public SceneObject Find(string name) =>
            root.TryFind(name) ?? throw new InvalidOperationException($"There is no \"{name}\" under \"{root}\".");

        /// <summary>A component of the named object below, which must be there.</summary>
        public T Find<T>(string name)
            where T : class => root.Find(name).Get<T>();

        /// <summary>Every component of a type on this object and below it.</summary>
        public List<T> FindAll<T>()
            where T : class => Collect<T>([root], []);

        /// <summary>The nearest component of a type on this object or above it, or null.</summary>
        public T? TryGetAbove<T>()
            where T : class => root.TryGet<T>() ?? root.Parent?.TryGetAbove<T>();
    }

    internal static SceneObject? Among(IReadOnlyList<SceneObject> objects, string name)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Name == name && objects[i].Exists())
                return objects[i];
        }

        for (var i = 0; i < objects.Count; i++)
        {
            if (Among(objects[i].Children, name) is { } found)
                return found;
        }

        return null;
    }

    internal static List<T> Collect<T>(IReadOnlyList<SceneObject> objects, List<T> found, int limit = int.MaxValue)
        where T : class
    {
        for (var i = 0; i < objects.Count && found.Count < limit; i++)
        {
            var components = objects[i].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is T match && components[c].Exists())
                    found.Add(match);
            }

            Collect(objects[i].Children, found, limit);
        }

        return found;
    }
}
