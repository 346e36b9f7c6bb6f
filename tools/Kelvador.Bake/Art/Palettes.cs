using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kelvador.Bake.Art;

/// <summary>Named sets of colours that drawings use as var(--name). Sets of one name in several files are merged.</summary>
internal sealed partial class Palettes
{
    private const string Common = "common";

    private readonly Dictionary<string, Dictionary<string, string>> palettes = [];

    public Palettes(IEnumerable<string> files)
    {
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            foreach (var (name, values) in Load(file))
            {
                palettes.TryAdd(name, []);
                foreach (var (key, value) in values)
                {
                    if (!palettes[name].TryAdd(key, value))
                    {
                        throw new InvalidDataException($"{file}: another file's palette {name} already has --{key}");
                    }
                }
            }
        }
    }

    /// <summary>Fills in every var(--name) from the first of the named palettes that has it, or else from the common one.</summary>
    public string Apply(string svg, string[] names)
    {
        var chain = names.Append(Common)
            .Select(name => palettes.GetValueOrDefault(name) ?? throw new InvalidDataException($"there is no palette {name}"))
            .ToList();
        return Variable().Replace(svg, match =>
            chain.Select(palette => palette.GetValueOrDefault(match.Groups[1].Value)).FirstOrDefault(value => value != null)
            ?? throw new InvalidDataException($"no palette gives {match.Value}"));
    }

    private static Dictionary<string, Dictionary<string, string>> Load(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file)) ?? [];
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file}: {error.Message}", error);
        }
    }

    [GeneratedRegex(@"var\(--([\w-]+)\)")]
    private static partial Regex Variable();
}
