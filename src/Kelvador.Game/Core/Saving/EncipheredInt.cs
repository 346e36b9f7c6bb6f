using System.Globalization;

namespace Kelvador.Game.Core;

/// <summary>A number that lies in memory only as cipher text, out of a memory editor's reach. Reading it allocates.</summary>
internal sealed class EncipheredInt
{
    private string cipherText = Encipher(0);

    public int Value
    {
        get => int.Parse(EncryptString.Decrypt(cipherText), CultureInfo.InvariantCulture);
        set => cipherText = Encipher(value);
    }

    private static string Encipher(int value) => EncryptString.Encrypt(value.ToString(CultureInfo.InvariantCulture));
}
