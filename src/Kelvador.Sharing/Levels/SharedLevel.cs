using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Kelvador.Sharing;

/// <summary>A level as it travels between players: the content of a level record's <c>data</c> text.</summary>
/// <param name="Rows">The grid, southern row first.</param>
/// <param name="Scenery">0 summer, 1 winter, 2 desert.</param>
/// <param name="DamageMultiplier">The factor on damage to the player with which the author won the level.</param>
public sealed record SharedLevel(IReadOnlyList<string> Rows, int Scenery, float DamageMultiplier)
{
    public const int MaxSide = 40;
    public const int SceneryCount = 3;
    public const float DefaultDamageMultiplier = 1f;
    public const float MinDamageMultiplier = 0.65f;
    public const float MaxDamageMultiplier = 30f;

    private const char PlayerStart = '4';
    private const string TerrainCharacters = "f0189abcdBCDEegI4";
    private const string ItemCharacters = "3567H2hijklmnopqrstFuvwxyzAXGYZ!*#$%^&(RSTUVWOPQ";
    private const string KnownCharacters = TerrainCharacters + ItemCharacters;

    /// <summary>Writes the <c>data</c> text. The grid is not checked until the text is read.</summary>
    public string ToData() => ExchangeJson.Write(new Document(Rows, Scenery, Playable(DamageMultiplier)));

    /// <summary>Reads a <c>data</c> text, accepting only a level that the game can build.</summary>
    public static bool TryParse(string? data, [NotNullWhen(true)] out SharedLevel? level, [NotNullWhen(false)] out string? problem) =>
        TryParse(data, out level, out problem, out _);

    /// <param name="data">The text.</param>
    /// <param name="level">The level, if it can be built.</param>
    /// <param name="problem">Why not, otherwise.</param>
    /// <param name="isFromNewerGame">
    /// Whether the level is whole but holds a cell or a scenery that this game does not know, as one made by a later version would.
    /// Any other problem means damage.
    /// </param>
    public static bool TryParse(
        string? data, [NotNullWhen(true)] out SharedLevel? level, [NotNullWhen(false)] out string? problem, out bool isFromNewerGame)
    {
        level = null;
        isFromNewerGame = false;
        if (!ExchangeJson.TryRead(data, out Document? document))
        {
            problem = "The level data is unreadable.";
            return false;
        }

        problem = FindDamage(document);
        if (problem is null && FindUnknown(document) is { } unknown)
            (problem, isFromNewerGame) = (unknown, true);
        if (problem is not null)
            return false;

        level = new SharedLevel(document.Rows, document.Scenery, Playable(document.DamageMultiplier));
        return true;
    }

    private static float Playable(float? multiplier) => multiplier is { } value && !float.IsNaN(value)
        ? Math.Clamp(value, MinDamageMultiplier, MaxDamageMultiplier)
        : DefaultDamageMultiplier;

    private static string? FindDamage(Document document)
    {
        var rows = document.Rows;
        if (rows.Count is 0 or > MaxSide || rows.Any(row => row is null || row.Length is 0 or > MaxSide))
            return $"A level has 1 to {MaxSide} rows of 1 to {MaxSide} cells.";
        if (rows.Any(row => row.Length != rows[0].Length))
            return "The rows differ in length.";
        return rows.Sum(row => row.AsSpan().Count(PlayerStart)) != 1 ? "A level has exactly one player start." : null;
    }

    private static string? FindUnknown(Document document)
    {
        if (document.Rows.Any(row => row.AsSpan().ContainsAnyExcept(KnownCharacters)))
            return "The level holds an unknown cell.";
        return document.Scenery is < 0 or >= SceneryCount ? "The scenery is unknown." : null;
    }

    private sealed record Document(
        [property: JsonPropertyName("rows")] IReadOnlyList<string> Rows,
        [property: JsonPropertyName("scenery")] int Scenery,
        [property: JsonPropertyName("damage_multiplier")] float? DamageMultiplier = null);
}
