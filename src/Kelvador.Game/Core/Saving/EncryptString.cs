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
    private static readonly PerRun<KeyMaterial> Material = new(() => new KeyMaterial(GamePlatform.Current.Settings.CipherSeeds));

    public static string Encrypt(string plainText) =>
        Convert.ToBase64String(DesCbc.Encrypt(Material.Value.Key, Material.Value.Iv, Encoding.Unicode.GetBytes(plainText)));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is damaged or was made with another key.</exception>
    public static string Decrypt(string cipherText)
    {
        var bytes = DesCbc.Decrypt(Material.Value.Key, Material.Value.Iv, Convert.FromBase64String(cipherText));
        return bytes.Length % sizeof(char) == 0 ? Encoding.Unicode.GetString(bytes) : throw new CryptographicException("Not a text.");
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
        public byte[] Key { get; } = GetByteList(DesCbc.BlockBytes, seeds.Key);

        public byte[] Iv { get; } = GetByteList(DesCbc.BlockBytes, seeds.Iv);
    }
}
