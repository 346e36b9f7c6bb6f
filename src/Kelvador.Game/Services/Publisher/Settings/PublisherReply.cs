using System.Text.Json;

namespace Kelvador.Game.Services;

/// <summary>What the replies of the publisher's settings server have in common.</summary>
internal static class PublisherReply
{
    /// <summary>What listeners hear when a fetch had no transfer error.</summary>
    public const string Success = "Success";

    private const int LongestExcerpt = 1000;

    /// <summary>
    /// Reads the rows of a reply into the object that the prefix opens. "Not Found" leaves the object as it is;
    /// so does a reply that makes no sense, for which the answer is false.
    /// </summary>
    public static bool TryRead<T>(ref T wrapper, string jsonPrefix, string body, bool isArray)
    {
        try
        {
            if (!body.Contains("Not Found", StringComparison.Ordinal))
                JsonXmlHelper.LoadFromString(ref wrapper, jsonPrefix + body + "}", isArray);
            return true;
        }
        catch (JsonException error)
        {
            Log.Warning($"The publisher's reply cannot be read: {Excerpt(error.Message)}");
            return false;
        }
    }

    /// <summary>A server's text, cut down so that it can neither flood the log nor forge lines in it.</summary>
    public static string Excerpt(string text) => text[..Math.Min(text.Length, LongestExcerpt)].ReplaceLineEndings(" ");
}
