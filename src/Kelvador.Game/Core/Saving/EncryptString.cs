using System.Security.Cryptography;
using System.Text;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Core;

/// <summary>
/// Obfuscates the save and the wallet against casual editing. It keeps no secret: anyone with the game has the key.
/// The same text always gives the same cipher text, which is how a save's keys are looked up.
/// </summary>
public static class EncryptString
{
    private const int BlockBytes = 8;

    private static readonly PerRun<KeyMaterial> Material = new(() => new KeyMaterial(GamePlatform.Current.Settings.CipherSeeds));

    public static string Encrypt(string plainText)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.Unicode.GetBytes(plainText), Material.Value.Iv));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is damaged or was made with another key.</exception>
    public static string Decrypt(string cipherText)
    {
        using var cipher = CreateCipher();
        var bytes = cipher.DecryptCbc(Convert.FromBase64String(cipherText), Material.Value.Iv);
        return bytes.Length % sizeof(char) == 0 ? Encoding.Unicode.GetString(bytes) : throw new CryptographicException("Not a text.");
    }

    private static DES CreateCipher()
    {
        var cipher = DES.Create();
        cipher.Key = Material.Value.Key;
        return cipher;
    }

    // Every existing save depends on these bytes, so the generator is spelt out here, where no runtime update can change it.
    private static byte[] GetByteList(int length, int seed)
    {
        var state = (ulong)(uint)seed;
        var bytes = new List<byte>(length);
        while (bytes.Count < length)
        {
            state = unchecked(state * 6364136223846793005 + 1442695040888963407);
            var drawn = (byte)(state >> 56);
            if (!bytes.Contains(drawn))
                bytes.Add(drawn);
        }

        return [.. bytes];
    }

    private sealed class KeyMaterial(CipherSeeds seeds)
    {
        public byte[] Key { get; } = GetByteList(BlockBytes, seeds.Key);

        public byte[] Iv { get; } = GetByteList(BlockBytes, seeds.Iv);
    }
}
