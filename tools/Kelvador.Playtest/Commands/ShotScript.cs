/*
 * Finds the marked static methods of this assembly by reflection and gives each a kebab-case name,
 * which the shots command filters on before it calls Run.
 */
using System.Reflection;
using System.Text.Json;

namespace Kelvador.Playtest;

/// <summary>A method marked with <see cref="ShotAttribute"/>, named for its class and itself.</summary>
public sealed class ShotScript(string name, MethodInfo method)
{
    /// <summary>
    /// Built once, when the type is first used, and sorted by name; private methods count too.
    /// </summary>
    public static IReadOnlyList<ShotScript> All { get; } =
    [
        .. from type in typeof(ShotScript).Assembly.GetTypes()
           from script in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           where script.IsDefined(typeof(ShotAttribute))
           let shot = JsonNamingPolicy.KebabCaseLower.ConvertName(type.Name.Replace("Shots", "") + script.Name)
           orderby shot
           select new ShotScript(shot, script),
    ];

    public string Name => name;

    /// <inheritdoc cref="ShotAttribute.OnRequest"/>
    public bool OnRequest => method.GetCustomAttribute<ShotAttribute>()!.OnRequest;

    /// <summary>
    /// Throws unless the method returns nothing and takes just an Album.
    /// </summary>
    public void Run(Album album) => method.CreateDelegate<Action<Album>>()(album);
}
