using System.Text.Json;
using Kelvador.Engine.Storage;

namespace Kelvador.Game.Text;

/// <summary>Reads one language's texts: a flat JSON object of key to text, kept in the order of the file.</summary>
public static class PhraseTable
{
    private static readonly JsonSerializerOptions NoRepeatedKeys = new() { AllowDuplicateProperties = false };

    /// <summary>The shipped table of a two-letter language code, such as "de".</summary>
    public static IReadOnlyDictionary<string, string> Load(string code) => Parse(AssetFiles.ReadText($"text/{code}.json"));

    public static IReadOnlyDictionary<string, string> Parse(string json) =>
        JsonSerializer.Deserialize<OrderedDictionary<string, string>>(json, NoRepeatedKeys)
        ?? throw new JsonException("A phrase table must be an object of key to text.");
}
