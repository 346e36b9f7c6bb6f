using System.Globalization;
using System.Text.Json;

namespace Kelvador.Engine.Storage;

/// <summary>A small key-value store in one JSON file of the data folder. Every change is written at once.</summary>
public sealed class Preferences
{
    /// <summary>The store's file in the data folder.</summary>
    public const string FileName = "preferences.json";

    // It holds a copy of the save and a few short settings: some kilobytes.
    private const int LargestFile = 4 * BoundedFile.Megabyte;

    private readonly DataFolder folder;
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>Reads the store. A damaged or far too large file is set aside, and the store starts empty.</summary>
    public Preferences(DataFolder folder)
    {
        this.folder = folder;
        if (folder.TryRead(FileName, LargestFile) is not { } stored)
            return;

        try
        {
            using var document = JsonDocument.Parse(stored);
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            values.Clear();
            if (folder.KeepDamaged(FileName, stored) is { } aside)
                Log.Warning($"{FileName} is damaged and was copied to {aside}: {exception.Message}");
        }
    }

    /// <summary>Whether a key has a value.</summary>
    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>A key's text, or the fallback.</summary>
    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>A key's number, or the fallback.</summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Stores a number; false when the file could not be written.</summary>
    public bool SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores a text; false when the file could not be written.</summary>
    public bool SetString(string key, string value)
    {
        values[key] = value;
        return Save();
    }

    /// <summary>Forgets a key; false when the file could not be written.</summary>
    public bool Remove(string key) => !values.Remove(key) || Save();

    private bool Save()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }

        return folder.TryWrite(FileName, buffer.ToArray());
    }
}
