using static System.Globalization.CultureInfo;

namespace Kelvador.Game.Core;

/// <summary>The text forms of a save's values. None depends on the player's culture.</summary>
internal static class SaveForms
{
    private const string DatePattern = "yyyy-MM-dd_HH-mm-ss";

    public static readonly SaveForm<int> Int = new(value => value.ToString(InvariantCulture), text => int.Parse(text, InvariantCulture));

    /// <summary>A finite number: the game writes no other, and an infinite stick radius or editor pan would spread NaN.</summary>
    public static readonly SaveForm<float> Float = new(value => value.ToString(InvariantCulture), ParseFinite);

    public static readonly SaveForm<bool> Bool = new(value => value.ToString(), bool.Parse);

    public static readonly SaveForm<string> FreeText = new(value => value, text => text);

    /// <summary>Text that the game itself made. Damage can decipher without an error, but not to plain ASCII.</summary>
    public static readonly SaveForm<string> Ascii =
        new(value => value, text => System.Text.Ascii.IsValid(text) ? text : throw new FormatException("The text is garbled."));

    public static readonly SaveForm<DateTime> Date =
        new(value => value.ToString(DatePattern, InvariantCulture), text => DateTime.ParseExact(text, DatePattern, InvariantCulture));

    public static readonly SaveForm<int[]> IntList =
        new(values => string.Join(',', values.Select(Int.Format)), text => [.. text.Split(',').Select(Int.Parse)]);

    public static readonly SaveForm<Vector2> Pair = new(value => $"{Float.Format(value.X)}:{Float.Format(value.Y)}", ParsePair);

    public static readonly SaveForm<List<string>> Rows = new(rows => string.Join(',', rows), text => [.. Ascii.Parse(text).Split(',')]);

    private static float ParseFinite(string text) =>
        float.Parse(text, InvariantCulture) is var value && float.IsFinite(value) ? value : throw new FormatException("Not a finite number.");

    private static Vector2 ParsePair(string text) =>
        text.Split(':', 2) is [var x, var y] ? new Vector2(Float.Parse(x), Float.Parse(y)) : throw new FormatException("Not a pair.");
}
