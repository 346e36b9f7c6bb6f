using System.Security.Cryptography;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Kelvador.Game.Core;

/// <summary>
/// DES in CBC mode with PKCS7 padding, in managed code. The runtime's DES comes from the operating system's crypto
/// provider, and a provider without DES (Wine's, a FIPS mode) would leave every save unreadable.
/// </summary>
public static class DesCbc
{
    public const int BlockBytes = 8;

    public static byte[] Encrypt(byte[] key, byte[] iv, byte[] plain) => Run(forEncryption: true, key, iv, plain);

    /// <exception cref="CryptographicException">The bytes are not whole blocks, or their padding is wrong.</exception>
    public static byte[] Decrypt(byte[] key, byte[] iv, byte[] cipher)
    {
        try
        {
            return Run(forEncryption: false, key, iv, cipher);
        }
        catch (CryptoException fault)
        {
            throw new CryptographicException(fault.Message, fault);
        }
    }

    private static byte[] Run(bool forEncryption, byte[] key, byte[] iv, byte[] input)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher.DoFinal(input);
    }
}
