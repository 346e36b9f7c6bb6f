using System.Collections.ObjectModel;
using System.Text.Json;
using Kelvador.Engine.Storage;

namespace Kelvador.Game.Platform;

/// <summary>What the optional settings file in the data folder says. A key left out keeps its default.</summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    // A handful of keys take a few hundred bytes.
    private const int LargestFile = BoundedFile.Megabyte;

    private static readonly JsonDocumentOptions Syntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static GameSettings Default { get; } = new();

    /// <summary>The server of shared levels; without one they live in a file in the data folder.</summary>
    public Uri? LevelServer { get; init; }

    /// <summary>Where the cloud copy of the save goes; a relative path starts in the data folder.</summary>
    public string CloudFolder { get; init; } = "cloud";

    /// <summary>The publisher's settings server; without one its requests fail at once.</summary>
    public Uri? PublisherServer { get; init; }

    /// <summary>The server of the publisher's own ad images; without one its requests fail at once.</summary>
    public Uri? AdImageServer { get; init; }

    public AdFill Ads { get; init; } = AdFill.Rewarded;

    /// <summary>Tuning values by key: numbers, booleans or texts.</summary>
    public IReadOnlyDictionary<string, JsonElement> RemoteSettings { get; init; } = ReadOnlyDictionary<string, JsonElement>.Empty;

    /// <summary>Play by the rules of a touch screen only, with the keys off.</summary>
    public bool TouchScreen { get; init; }

    /// <summary>A save can be read only with the seeds it was written with.</summary>
    public CipherSeeds CipherSeeds { get; init; } = new(Key: 70413, Iv: 92857);

    /// <summary>The settings of a data folder: the defaults when it has no settings file.</summary>
    /// <exception cref="SettingsException">The file cannot be read or is malformed.</exception>
    public static GameSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // A folder of that name is refused as a pipe or a link is, not taken for no settings.
            return File.Exists(path) || Directory.Exists(path) ? Parse(BoundedFile.ReadAllText(path, LargestFile)) : Default;
        }
        catch (FileTooLargeException)
        {
            throw new SettingsException($"is larger than {BoundedFile.SizeText(LargestFile)}, far more than any settings need");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"cannot be read: {error.Message}");
        }
    }

    /// <exception cref="SettingsException">The text is malformed.</exception>
    public static GameSettings Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Syntax);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document.RootElement.EnumerateObject().Aggregate(Default, With)
                : throw new SettingsException("must hold one JSON object, such as { \"ads\": \"none\" }");
        }
        catch (JsonException error)
        {
            throw new SettingsException($"not valid JSON at line {error.LineNumber + 1}, column {error.BytePositionInLine + 1}");
        }
        catch (InvalidOperationException)
        {
            throw new SettingsException("holds a text that is not valid Unicode");
        }
    }

    private static GameSettings With(GameSettings settings, JsonProperty setting) => setting.Name switch
    {
        "levelServer" or "publisherServer" or "adImageServer" or "remoteSettings" when IsNull(setting) => settings,
        "levelServer" => settings with { LevelServer = Address(setting) },
        "cloudFolder" => settings with { CloudFolder = Folder(setting) },
        "publisherServer" => settings with { PublisherServer = Address(setting) },
        "adImageServer" => settings with { AdImageServer = Address(setting) },
        "ads" => settings with { Ads = Fill(setting) },
        "remoteSettings" => settings with { RemoteSettings = TuningValues(setting) },
        "touchScreen" => settings with { TouchScreen = Flag(setting) },
        "cipherSeeds" => settings with { CipherSeeds = Seeds(setting) },
        _ => throw Wrong(setting, "is not a setting"),
    };

    private static Uri Address(JsonProperty setting) =>
        Uri.TryCreate(TextOf(setting), UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw Wrong(setting, "must be an address that starts with http:// or https://");

    private static string Folder(JsonProperty setting) =>
        TextOf(setting) is { } path && !string.IsNullOrWhiteSpace(path) && path.IndexOfAny(Path.GetInvalidPathChars()) < 0
            ? path
            : throw Wrong(setting, "must be the path of a folder");

    private static AdFill Fill(JsonProperty setting) => TextOf(setting) switch
    {
        "rewarded" => AdFill.Rewarded,
        "all" => AdFill.All,
        "none" => AdFill.None,
        _ => throw Wrong(setting, "must be \"rewarded\", \"all\" or \"none\""),
    };

    private static bool Flag(JsonProperty setting) =>
        setting.Value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? setting.Value.GetBoolean()
            : throw Wrong(setting, "must be true or false");

    private static CipherSeeds Seeds(JsonProperty setting) =>
        setting.Value.ValueKind == JsonValueKind.Array && setting.Value.EnumerateArray().Select(WholeNumber).ToArray() is [{ } key, { } iv]
            ? new CipherSeeds(key, iv)
            : throw Wrong(setting, "must be two whole numbers of up to nine digits, such as [1234, 5678]");

    private static Dictionary<string, JsonElement> TuningValues(JsonProperty setting)
    {
        if (setting.Value.ValueKind != JsonValueKind.Object)
            throw Wrong(setting, "must be an object of tuning keys and their values");

        var values = new Dictionary<string, JsonElement>();
        foreach (var tuning in setting.Value.EnumerateObject())
        {
            if (tuning.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Null)
                throw Wrong(tuning, $"in \"{setting.Name}\" must be a number, a text, true or false");
            values[tuning.Name] = tuning.Value.Clone();
        }

        return values;
    }

    private static bool IsNull(JsonProperty setting) => setting.Value.ValueKind == JsonValueKind.Null;

    private static string? TextOf(JsonProperty setting) =>
        setting.Value.ValueKind == JsonValueKind.String ? setting.Value.GetString() : null;

    private static int? WholeNumber(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;

    private static SettingsException Wrong(JsonProperty setting, string complaint) => new($"\"{setting.Name}\" {complaint}");
}
