using System.Diagnostics.CodeAnalysis;

namespace Kelvador.Engine.Scenes;

/// <summary>The test for things that may have been destroyed.</summary>
public static class EntityExtensions
{
    /// <summary>False for null and for anything destroyed, be it by itself, with its parent or with its scene.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };
}
