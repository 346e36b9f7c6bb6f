using System.Text.RegularExpressions;

namespace Kelvador.Desktop.Mac;

/// <summary>
/// macOS may give a program that Finder opens its process serial number as an argument of its own, "-psn_0_12345", above all the
/// first time, after the question about a program from the Internet. It is no option of the game's, and would stop it at once.
/// </summary>
internal static partial class FinderArgument
{
    /// <summary>The arguments without any of exactly that form; all others stay, in their order.</summary>
    public static string[] Drop(string[] arguments) => [.. arguments.Where(argument => !SerialNumber().IsMatch(argument))];

    [GeneratedRegex(@"\A-psn_[0-9]+_[0-9]+\z")]
    private static partial Regex SerialNumber();
}
