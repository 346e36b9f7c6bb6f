using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml;
using System.Xml.Serialization;
using Kelvador.Engine.Storage;

namespace Kelvador.Game.Services;

/// <summary>Reads and writes records as JSON and XML. A loader replaces the caller's object; keys left out keep their defaults.</summary>
public static class JsonXmlHelper
{
    // The publisher's scripts pass database rows on as they come: numbers in quotes, and null for an empty text.
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new NullAsEmptyText() },
    };

    private static DataFolder Data => Runtime.Current.Host.Data;

    /// <summary>Unless the text is meant to hold arrays, its brackets are dropped first.</summary>
    /// <exception cref="JsonException">The text is not such an object.</exception>
    public static void LoadFromString<T>(ref T obj, string fileText, bool isArray) =>
        obj = Parse<T>(isArray ? fileText : fileText.Replace("[", "").Replace("]", ""));

    public static void LoadJsonValue<T>(ref T obj, string? fileText)
    {
        if (!string.IsNullOrEmpty(fileText))
            obj = Parse<T>(fileText);
    }

    public static void LoadFromJson<T>(ref T obj, string fileName)
    {
        var path = Data.PathOf(JsonFile(fileName));
        if (File.Exists(path))
            LoadJsonValue(ref obj, BoundedFile.ReadAllText(path, DataFolder.UsualLimit));
    }

    public static void SetToJson<T>(T obj, string fileName) =>
        Data.TryWrite(JsonFile(fileName), JsonSerializer.SerializeToUtf8Bytes(obj, Json));

    public static void LoadFromXml<T>(ref T obj, string fileName)
    {
        if (Data.TryRead(XmlFile(fileName)) is not { } stored)
        {
            Log.Error("File Not Exist");
            return;
        }

        using var reader = XmlReader.Create(new MemoryStream(stored));
        obj = (T)new XmlSerializer(typeof(T)).Deserialize(reader)!;
    }

    public static void SetToXml<T>(T obj, string fileName)
    {
        using var document = new MemoryStream();
        new XmlSerializer(typeof(T)).Serialize(document, obj);
        Data.TryWrite(XmlFile(fileName), document.ToArray());
    }

    public static string LoadFromObjToString<T>(T obj) => JsonSerializer.Serialize(obj, Json);

    private static string JsonFile(string name) => $"JSON/{name}.json";

    private static string XmlFile(string name) => $"XML/{name}.xml";

    private static T Parse<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Json) ?? throw new JsonException("The text holds no object.");

    private sealed class NullAsEmptyText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}
