using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvador.Game.World;

/// <summary>
/// The levels of a pack, read one by one so that a pack of more than <see cref="LevelData.MostLevels"/> is refused before its
/// levels take the memory.
/// </summary>
internal sealed class LevelListConverter : JsonConverter<List<LevelData.LevelPropeties>>
{
    public override List<LevelData.LevelPropeties> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("The levels of the pack are not a list.");

        var levels = new List<LevelData.LevelPropeties>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (levels.Count == LevelData.MostLevels)
                throw new JsonException($"The level pack holds more than {LevelData.MostLevels} levels.");
            levels.Add(JsonSerializer.Deserialize<LevelData.LevelPropeties>(ref reader, options)
                ?? throw new JsonException("The level pack holds a null level."));
        }

        return levels;
    }

    public override void Write(Utf8JsonWriter writer, List<LevelData.LevelPropeties> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var level in value)
            JsonSerializer.Serialize(writer, level, options);
        writer.WriteEndArray();
    }
}
