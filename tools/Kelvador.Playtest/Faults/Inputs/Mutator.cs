using System.Text;
using System.Text.RegularExpressions;

namespace Kelvador.Playtest;

/// <summary>Spoils good input: blindly, byte by byte, or by changing a value and leaving the syntax sound, which gets further in.</summary>
internal sealed partial class Mutator(Random dice)
{
    private static readonly string[] Numbers =
        ["0", "1", "-1", "2", "7", "40", "76", "1000", "-2147483648", "2147483647", "99999999999", "0.5", "1e39", "1e-39"];

    private static readonly string[] Texts =
    [
        "", " ", "NaN", "True", "0001-01-01_00-00-00", "9999-12-31_23-59-59", "NaN:Infinity", "../../x", "{0}", "é漢😀", new('9', 5000),
    ];

    private static readonly string[] OtherJson =
        ["null", "true", "[]", "{}", "[null]", "[[]]", "\"\\ud800\"", "\"a\\nb\\u0000\"", new string('[', 200) + new string(']', 200)];

    public Random Dice => dice;

    public byte[] Bytes(byte[] good) => Repeatedly(good, ChangeBytes);

    public byte[] Json(string good) => dice.Next(3) == 0
        ? Bytes(Encoding.UTF8.GetBytes(good))
        : Encoding.UTF8.GetBytes(Repeatedly(good, json => ReplaceOne(JsonValue(), json, ChangeJsonValue)));

    public string JsonText(string good) => Encoding.UTF8.GetString(Json(good));

    /// <summary>A text with one of its numbers or characters changed, or another text altogether.</summary>
    public string Value(string good) => dice.Next(6) switch
    {
        0 => dice.Pick(Texts),
        1 => good[..dice.Next(good.Length)],
        2 when good.Length > 0 && dice.Next(good.Length) is var at => $"{good[..at]}{(char)dice.Next(' ', '~')}{good[(at + 1)..]}",
        _ => ReplaceOne(Number(), good, _ => dice.Pick(Numbers)),
    };

    [GeneratedRegex("""("(\\.|[^"\\])*")(?=\s*[,\]}])|(?<=[:,\[]\s*)(-?[\d.]+|true|false|null)(?=\s*[,\]}])""")]
    private static partial Regex JsonValue();

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();

    private T Repeatedly<T>(T input, Func<T, T> change)
    {
        do
            input = change(input);
        while (dice.Next(3) == 0);
        return input;
    }

    private string ReplaceOne(Regex pattern, string text, Func<string, string> change) =>
        pattern.Matches(text) is [_, ..] matches && dice.Pick(matches) is var match
            ? text[..match.Index] + change(match.Value) + text[(match.Index + match.Length)..]
            : text + dice.Pick(Numbers);

    private string ChangeJsonValue(string value) => dice.Next(5) switch
    {
        0 => dice.Pick(OtherJson),
        _ when value is ['"', .. var text, '"'] => $"\"{Value(text)}\"",
        1 => $"\"{Value(value)}\"",
        _ => dice.Pick(Numbers),
    };

    private byte[] ChangeBytes(byte[] bytes)
    {
        var from = dice.Next(bytes.Length);
        var to = Math.Min(bytes.Length, from + dice.Next(1, dice.Pick([2, 8, 200])));
        var noise = new byte[to - from];
        dice.NextBytes(noise);
        byte[] instead = dice.Next(7) switch
        {
            0 => [],
            1 => noise,
            2 => [.. bytes[from..to], .. bytes[from..to]],
            3 => new byte[to - from],
            4 => BitConverter.GetBytes(dice.Pick([-1, int.MaxValue, int.MinValue])),
            _ => [.. bytes[from..to].Select((value, index) => index == 0 ? (byte)(value ^ (1 << dice.Next(8))) : value)],
        };
        return dice.Next(10) == 0 ? bytes[..from] : [.. bytes[..from], .. instead, .. bytes[to..]];
    }
}
