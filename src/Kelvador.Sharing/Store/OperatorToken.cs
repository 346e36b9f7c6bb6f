using System.Security.Cryptography;
using System.Text;

namespace Kelvador.Sharing;

/// <summary>The secret that lets an operator hide levels.</summary>
public static class OperatorToken
{
    /// <summary>The environment variable that holds the token; a command line would show it to every user of the machine.</summary>
    public const string EnvironmentVariable = "KELVADOR_OPERATOR_TOKEN";

    public const string Form = "An operator token consists of printable ASCII characters without blanks.";

    /// <summary>Whether the token can travel in an HTTP header unchanged.</summary>
    public static bool IsWellFormed(string token) => token.Length > 0 && !token.AsSpan().ContainsAnyExceptInRange('!', '~');

    // Comparing digests in fixed time gives away neither the token's length nor how much of a guess was right.
    internal static bool Matches(string? configured, string? offered) =>
        !string.IsNullOrEmpty(configured) && offered is not null
        && CryptographicOperations.FixedTimeEquals(Digest(configured), Digest(offered));

    private static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
