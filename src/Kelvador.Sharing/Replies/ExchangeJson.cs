using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Kelvador.Sharing;

/// <summary>Writes and reads the bodies of the exchange.</summary>
public static class ExchangeJson
{
    // A record with a key missing or null must count as unreadable, never as one filled with zeros.
    private static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a body as a record; false when it is empty, malformed or lacks a required key.</summary>
    public static bool TryRead<T>(string? body, [NotNullWhen(true)] out T? value)
        where T : class
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(body ?? "", Options);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            // The second kind comes from text that is not valid Unicode.
            value = null;
        }

        return value is not null;
    }
}
