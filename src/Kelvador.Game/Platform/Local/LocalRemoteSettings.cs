/*
 * Answers lookups from a fixed dictionary of JSON values, giving the caller's default when the key
 * is missing or its value has another type.
 */
using System.Text.Json;

namespace Kelvador.Game.Platform;

/// <summary>Serves the tuning values of the settings file.</summary>
public sealed class LocalRemoteSettings(IReadOnlyDictionary<string, JsonElement> values) : IRemoteSettings
{
    public event Action? Updated;

    /// <summary>
    /// Nothing is downloaded, so listeners run before Fetch returns.
    /// </summary>
    public void Fetch() => Updated?.Invoke();

    public int GetInt(string key, int defaultValue) =>
        Find(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number) ? number : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Find(key) is { ValueKind: JsonValueKind.Number } value ? value.GetSingle() : defaultValue;

    public bool GetBool(string key, bool defaultValue) =>
        Find(key) is { ValueKind: JsonValueKind.True or JsonValueKind.False } value ? value.GetBoolean() : defaultValue;

    public string GetString(string key, string defaultValue) =>
        Find(key) is { ValueKind: JsonValueKind.String } value ? value.ToString() : defaultValue;

    /// <summary>
    /// A missing key yields an element of kind Undefined, which none of the getters' patterns
    /// match.
    /// </summary>
    private JsonElement Find(string key) => values.GetValueOrDefault(key);
}
