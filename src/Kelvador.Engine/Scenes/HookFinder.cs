/*
 * Reflects over a component type once to learn which repeating calls it overrides, then answers
 * from a cache.
 */
using System.Reflection;

namespace Kelvador.Engine.Scenes;

/// <summary>Finds which calls a type of component overrides.</summary>
internal static class HookFinder
{
    private static readonly Dictionary<Type, Hooks> Known = [];

    /// <summary>
    /// Each name must match a protected method of Component, or GetMethod returns null and Of
    /// throws.
    /// </summary>
    private static readonly (string Method, Hooks Hook)[] Methods =
    [
        ("OnPhysicsStep", Hooks.PhysicsStep),
        ("OnFrame", Hooks.Frame),
        ("OnLateFrame", Hooks.LateFrame),
        ("OnContactBegin", Hooks.Contacts),
        ("OnContactStay", Hooks.Contacts),
        ("OnContactEnd", Hooks.Contacts),
    ];

    public static Hooks Of(Type type)
    {
        if (Known.TryGetValue(type, out var hooks))
            return hooks;

        foreach (var (method, hook) in Methods)
        {
            // An override in any class below Component counts, inherited ones included.
            if (type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component))
                hooks |= hook;
        }

        return Known[type] = hooks;
    }
}
