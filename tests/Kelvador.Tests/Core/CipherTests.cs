/*
 * Holds the game's own DES to known answers and to a second implementation, then does the same for
 * the text cipher that saves use. DesCbc works on bytes with a given key and start vector, while
 * EncryptString takes text, enciphers its UTF-16 bytes and gives Base64. Saves already written
 * must stay readable, so the expected ciphers may not be changed to suit the code.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Kelvador.Game.Core;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Kelvador.Tests.Core;

public sealed class CipherTests
{
    [Theory]
    // The published examples of DES: one block, and the three-block CBC example. Each is followed by the padding block
    // that the runtime's DES, which the game used before it had its own, gave for it.
    [InlineData("133457799BBCDFF1", "0000000000000000", "0123456789ABCDEF", "85E813540F0AB405" + "77A2A9308F18D27B")]
    [InlineData("0123456789ABCDEF", "1234567890ABCDEF", "4E6F77206973207468652074696D6520666F7220616C6C20",
        "E5C7CDDE872BF27C43E934008C389C0F683788499A7C05F6" + "62C16A27E4FCF277")]
    public void Des_gives_the_published_blocks(string key, string iv, string plain, string cipher)
    {
        var (keyBytes, ivBytes) = (Convert.FromHexString(key), Convert.FromHexString(iv));

        // The padding adds a block even when the text fills its blocks, so 8 bytes become 16 and
        // 24 become 32.
        Assert.Equal(cipher, Convert.ToHexString(DesCbc.Encrypt(keyBytes, ivBytes, Convert.FromHexString(plain))));
        Assert.Equal(plain, Convert.ToHexString(DesCbc.Decrypt(keyBytes, ivBytes, Convert.FromHexString(cipher))));
    }

    [Fact]
    public void Des_agrees_with_a_well_kept_implementation_on_any_key_and_text()
    {
        // Lengths of 0 to 40 bytes cover the empty text, partial blocks and whole ones. A DES key
        // is as long as a block, hence the same constant for both.
        Gen.Select(Gen.Byte.Array[DesCbc.BlockBytes], Gen.Byte.Array[DesCbc.BlockBytes], Gen.Byte.Array[0, 40]).Sample(
            (key, iv, plain) =>
            {
                // Built anew for each sample, because the cipher object carries chaining state and
                // CsCheck runs samples on several threads.
                var reference = new PaddedBufferedBlockCipher(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());
                reference.Init(forEncryption: true, new ParametersWithIV(new KeyParameter(key), iv));
                var cipher = DesCbc.Encrypt(key, iv, plain);

                Assert.Equal(reference.DoFinal(plain), cipher);
                Assert.Equal(plain, DesCbc.Decrypt(key, iv, cipher));
            },
            iter: 2000);
    }

    [Theory]
    // Taken from the runtime's DES, which the game used until it took its own, with the game's default seeds.
    [InlineData("", "25YxznHN4cY=")]
    [InlineData("0", "5nhV4o3nQn0=")]
    [InlineData("money", "brYyL3C6Q93dXkp3NyE+ow==")]
    [InlineData("Танк 🎯", "FoLlTxgiXHlKmOUbYhoPuQ==")]
    [InlineData("2024-03-07_18-05-09", "BbvffuI9dT7jegZbpitQtwnocz4SPwkUM3iJBMzyrQi71WIzftgI7w==")]
    public void The_cipher_gives_what_saves_were_made_with(string text, string cipher)
    {
        // The same text must give the same cipher each time, since entries of a save are found by
        // their enciphered keys.
        Assert.Equal(cipher, EncryptString.Encrypt(text));
        Assert.Equal(text, EncryptString.Decrypt(cipher));
    }

    [Fact]
    public void A_long_text_comes_back_whole()
    {
        var text = string.Concat(Enumerable.Range(0, 300).Select(i => (char)('a' + i % 26)));

        Assert.Equal(text, EncryptString.Decrypt(EncryptString.Encrypt(text)));
        // 300 letters are 600 bytes in UTF-16, exactly 75 blocks, so the padding is a whole block
        // and 608 bytes come out.
        Assert.Equal(Encoding.Unicode.GetByteCount(text) + DesCbc.BlockBytes, Convert.FromBase64String(EncryptString.Encrypt(text)).Length);
    }

    [Fact]
    public void The_cipher_refuses_what_it_did_not_make()
    {
        // Four ways to fail: text that is not Base64, 7 bytes that make no whole block, no bytes
        // at all, and whole blocks whose padding does not come out right.
        Assert.Throws<FormatException>(() => EncryptString.Decrypt("?!"));
        Assert.ThrowsAny<CryptographicException>(() => EncryptString.Decrypt(Convert.ToBase64String(new byte[7])));
        Assert.ThrowsAny<CryptographicException>(() => EncryptString.Decrypt(""));
        Assert.ThrowsAny<CryptographicException>(() => EncryptString.Decrypt(Convert.ToBase64String(new byte[16])));
    }
}
