using Kelvador.Game.Text;

namespace Kelvador.Game.Core;

public static class PlayerIDGenerator
{
    // No letter O: it would be read as a zero.
    private const string Alphabet = "ABCDEFGHIJKLMNPQRSTUVWXYZ0123456789";
    private const int DrawnCharacters = 9;

    private static char PlatformLetter => OperatingSystem.IsIOS() ? 'I' : OperatingSystem.IsAndroid() ? 'A' : 'D';

    /// <summary>A new identifier of ten characters that spells nothing offensive.</summary>
    public static string GenerateID()
    {
        string id;
        do
        {
            id = PlatformLetter + string.Concat(Enumerable.Range(0, DrawnCharacters).Select(_ => Alphabet[Rng.Range(0, Alphabet.Length)]));
        }
        while (WordFilter.ContainsProfanity(id));

        return id;
    }
}
