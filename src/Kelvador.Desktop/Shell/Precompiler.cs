using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kelvador.Desktop.Shell;

/// <summary>
/// Compiles the code of a level on another thread while the title shows. Left to its first use, it would be compiled
/// in the middle of the first fights, a stutter at each new thing that happens.
/// </summary>
internal static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly string[] Assemblies = ["Kelvador.Game", "Kelvador.Content", "Kelvador.Engine", "Aether.Physics2D"];

    /// <summary>No level needs these, and compiling some would load the web and database libraries.</summary>
    private static readonly string[] SkippedAreas = [".Services", ".Platform", ".Editor", ".Menus", ".Joints"];

    public static Task Start() => Task.Factory.StartNew(CompileAll, TaskCreationOptions.LongRunning);

    private static void CompileAll()
    {
        var types = Assemblies
            .SelectMany(name => Assembly.Load(name).GetTypes())
            .Where(type => type is { ContainsGenericParameters: false, Namespace: { } area } && !SkippedAreas.Any(area.EndsWith))
            .Where(type => !type.IsSubclassOf(typeof(Delegate)));
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method is { IsAbstract: false, ContainsGenericParameters: false } && !IsRecordBoilerplate(method))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    private static bool IsRecordBoilerplate(MethodBase method) =>
        method.Name is nameof(ToString) or nameof(GetHashCode) or nameof(Equals) or "PrintMembers" or "Deconstruct";
}
