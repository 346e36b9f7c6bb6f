using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvador.Game.World;

/// <summary>A level pack as it is stored: the built-in packs and the editor's files share this JSON.</summary>
public sealed class LevelData
{
    /// <summary>
    /// The most levels that a pack holds: the editor adds no more, and a pack of more is damaged. A full pack of the largest grids
    /// is some 2 MB, and the level panel lists them all without losing frames.
    /// </summary>
    public const int MostLevels = 1_000;

    // The relaxed encoder leaves cell characters such as '&' as they are, so that the rows line up in the file.
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonWriterOptions WriterOptions =
        new() { Indented = true, NewLine = JsonOptions.NewLine, Encoder = JsonOptions.Encoder };

    // Required, or any other JSON object would pass for an empty pack and be overwritten by the editor.
    [JsonRequired]
    [JsonConverter(typeof(LevelListConverter))]
    public List<LevelPropeties> Levels { get; set; } = [];

    /// <summary>Reads a pack.</summary>
    /// <exception cref="JsonException">The text is not a level pack.</exception>
    public static LevelData Parse(string json) =>
        JsonSerializer.Deserialize<LevelData>(json, JsonOptions) ?? throw new JsonException("The level pack is null.");

    /// <summary>Reads a pack from UTF-8 without a mark.</summary>
    /// <exception cref="JsonException">The bytes are not a level pack.</exception>
    public static LevelData Parse(ReadOnlySpan<byte> utf8Json) =>
        JsonSerializer.Deserialize<LevelData>(utf8Json, JsonOptions) ?? throw new JsonException("The level pack is null.");

    /// <summary>The pack as indented JSON, one row of a grid to a line.</summary>
    public string ToJson() => Encoding.UTF8.GetString(ToUtf8Json());

    /// <summary>The pack as <see cref="ToJson"/> gives it, in UTF-8.</summary>
    public byte[] ToUtf8Json()
    {
        // Through a writer of its own: the serializer's shared buffers would keep the size of the largest pack for the whole run.
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
            JsonSerializer.Serialize(writer, this, JsonOptions);
        return stream.ToArray();
    }

    /// <summary>One level of a pack.</summary>
    public sealed class LevelPropeties
    {
        public string? Name { get; set; }

        /// <summary>The grid, bottom row first; null for a level that the editor has added but not yet saved.</summary>
        public List<string>? Tilemap { get; set; }
    }
}
