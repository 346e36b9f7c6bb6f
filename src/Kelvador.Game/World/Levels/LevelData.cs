using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvador.Game.World;

/// <summary>A level pack as it is stored: the built-in packs and the editor's files share this JSON.</summary>
public sealed class LevelData
{
    // The relaxed encoder leaves cell characters such as '&' as they are, so that the rows line up in the file.
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Required, or any other JSON object would pass for an empty pack and be overwritten by the editor.
    [JsonRequired]
    public List<LevelPropeties> Levels { get; set; } = [];

    /// <summary>Reads a pack.</summary>
    /// <exception cref="JsonException">The text is not a level pack.</exception>
    public static LevelData Parse(string json)
    {
        var pack = JsonSerializer.Deserialize<LevelData>(json, JsonOptions) ?? throw new JsonException("The level pack is null.");
        return pack.Levels.Exists(level => level is null) ? throw new JsonException("The level pack holds a null level.") : pack;
    }

    /// <summary>The pack as indented JSON, one row of a grid to a line.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    /// <summary>One level of a pack.</summary>
    public sealed class LevelPropeties
    {
        public string? Name { get; set; }

        /// <summary>The grid, bottom row first; null for a level that the editor has added but not yet saved.</summary>
        public List<string>? Tilemap { get; set; }
    }
}
