/*
 * Encrypt pads its input to whole eight-byte blocks and chains them; Decrypt undoes the chain,
 * then checks and strips the padding. Both first expand the key through Subkeys and then pass each
 * block through Crypt, which runs sixteen rounds of Feistel. Bits are rearranged by Permute from
 * the tables at the end, whose positions count from 1. Nothing is kept between calls, so the same
 * key, IV and input give the same output.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Kelvador.Game.Core;

/// <summary>
/// DES in CBC mode with PKCS7 padding, the cipher that every save is made with. The game keeps its own: the runtime's
/// comes from the operating system's crypto provider, which may have none (Wine's, a FIPS mode), and a library that has
/// one brings a whole suite of ciphers along. DES itself is a fixed standard, and it serves here as obfuscation, not as
/// protection, so timing and key strength do not matter.
/// </summary>
public static class DesCbc
{
    /// <summary>
    /// Key and IV are also read as one block of this size: a shorter array throws, and bytes past
    /// the eighth are ignored.
    /// </summary>
    public const int BlockBytes = 8;

    private const int Rounds = 16;
    private const int HalfKeyBits = 28;
    private const uint HalfKeyMask = (1u << HalfKeyBits) - 1;

    /// <summary>
    /// Returns a new array, one to eight bytes longer than the input, which stays unchanged.
    /// </summary>
    public static byte[] Encrypt(byte[] key, byte[] iv, byte[] plain)
    {
        var subkeys = Subkeys(key);
        // Thirteen bytes get 3 of padding, and sixteen get a full 8. Padding is never 0, so
        // Decrypt can rely on the last byte being a count.
        var padding = BlockBytes - plain.Length % BlockBytes;
        var output = new byte[plain.Length + padding];
        plain.CopyTo(output, 0);
        output.AsSpan(plain.Length).Fill((byte)padding);

        var chain = BinaryPrimitives.ReadUInt64BigEndian(iv);
        for (var at = 0; at < output.Length; at += BlockBytes)
        {
            var block = output.AsSpan(at, BlockBytes);
            // The previous cipher block, or the IV for the first, is mixed in before the cipher
            // runs, so equal plain blocks come out different along the chain.
            chain = Crypt(BinaryPrimitives.ReadUInt64BigEndian(block) ^ chain, subkeys, decrypt: false);
            BinaryPrimitives.WriteUInt64BigEndian(block, chain);
        }

        return output;
    }

    /// <exception cref="CryptographicException">The bytes are not whole blocks, or their padding is wrong.</exception>
    public static byte[] Decrypt(byte[] key, byte[] iv, byte[] cipher)
    {
        // Encrypt yields at least one block even for empty input, so an empty cipher text is
        // refused too. This also keeps the read of the last byte within bounds.
        if (cipher.Length == 0 || cipher.Length % BlockBytes != 0)
            throw new CryptographicException("The cipher text is not made of whole blocks.");

        var subkeys = Subkeys(key);
        var output = new byte[cipher.Length];
        var chain = BinaryPrimitives.ReadUInt64BigEndian(iv);
        for (var at = 0; at < cipher.Length; at += BlockBytes)
        {
            var block = BinaryPrimitives.ReadUInt64BigEndian(cipher.AsSpan(at, BlockBytes));
            BinaryPrimitives.WriteUInt64BigEndian(output.AsSpan(at, BlockBytes), Crypt(block, subkeys, decrypt: true) ^ chain);
            // The chain carries the cipher block as it was read, not the decrypted one, because
            // that is what Encrypt mixed into the next block.
            chain = block;
        }

        var padding = output[^1];
        // The range is tested first, so the slice below it spans at most one block and cannot
        // start before the array.
        if (padding is 0 or > BlockBytes || output.AsSpan(output.Length - padding).ContainsAnyExcept(padding))
            throw new CryptographicException("The padding is wrong: another key made this, or it is damaged.");
        return output[..^padding];
    }

    /// <summary>
    /// Makes one 48-bit subkey per round, in encryption order. KeyChoice skips every eighth bit of
    /// the key, so keys that differ only in those bits give the same subkeys.
    /// </summary>
    private static ulong[] Subkeys(byte[] key)
    {
        var halves = Permute(BinaryPrimitives.ReadUInt64BigEndian(key), 64, KeyChoice);
        var (c, d) = ((uint)(halves >> HalfKeyBits), (uint)halves & HalfKeyMask);
        var subkeys = new ulong[Rounds];
        // The rotations add up from round to round, so the subkeys must be made in order.
        for (var round = 0; round < Rounds; round++)
        {
            (c, d) = (RotateHalf(c, KeyShifts[round]), RotateHalf(d, KeyShifts[round]));
            subkeys[round] = Permute((ulong)c << HalfKeyBits | d, 2 * HalfKeyBits, SubkeyChoice);
        }

        return subkeys;
    }

    /// <summary>
    /// Bits pushed out at the top of the 28 return at the bottom: 0x8000001 rotated by 1 gives
    /// 0x0000003.
    /// </summary>
    private static uint RotateHalf(uint half, int by) => (half << by | half >> (HalfKeyBits - by)) & HalfKeyMask;

    /// <summary>
    /// Both directions run the same rounds; decryption only takes the subkeys from last to first.
    /// Each round XORs one half with a value made from the other, so Feistel itself never has to be
    /// inverted.
    /// </summary>
    private static ulong Crypt(ulong input, ulong[] subkeys, bool decrypt)
    {
        var block = Permute(input, 64, InitialPermutation);
        var (left, right) = ((uint)(block >> 32), (uint)block);
        for (var round = 0; round < Rounds; round++)
            (left, right) = (right, left ^ Feistel(right, subkeys[decrypt ? Rounds - 1 - round : round]));

        // The halves change places once more at the end.
        return Permute((ulong)right << 32 | left, 64, FinalPermutation);
    }

    /// <summary>
    /// Widens the half to 48 bits, mixes in the subkey, then shrinks each of the eight six-bit
    /// groups to four bits, which gives 32 again.
    /// </summary>
    private static uint Feistel(uint half, ulong subkey)
    {
        var mixed = Permute(half, 32, Expansion) ^ subkey;
        var substituted = 0u;
        for (var box = 0; box < 8; box++)
        {
            // Box 0 takes the top six bits with a shift of 42, and box 7 the lowest with a shift
            // of 0.
            var six = (int)(mixed >> (42 - 6 * box)) & 0x3F;
            // The outer two bits choose the row and the middle four the column: 101101 gives row
            // 3, column 6, which in the first box holds 1.
            var (row, column) = ((six & 0x20) >> 4 | six & 1, six >> 1 & 0xF);
            substituted = substituted << 4 | SubstitutionBoxes[box * 64 + row * 16 + column];
        }

        return (uint)Permute(substituted, 32, RoundPermutation);
    }

    /// <summary>Picks the bits of a value of <paramref name="width"/> bits, numbered from 1 at the most significant, in the table's order.</summary>
    private static ulong Permute(ulong value, int width, ReadOnlySpan<byte> table)
    {
        var result = 0ul;
        // With a width of 32, position 1 shifts by 31 and position 32 by 0. A width that does not
        // match the table would pick the wrong bits.
        foreach (var position in table)
            result = result << 1 | value >> (width - position) & 1;
        return result;
    }

    // The tables of the standard, as it prints them.

    private static ReadOnlySpan<byte> InitialPermutation =>
    [
        58, 50, 42, 34, 26, 18, 10, 2, 60, 52, 44, 36, 28, 20, 12, 4,
        62, 54, 46, 38, 30, 22, 14, 6, 64, 56, 48, 40, 32, 24, 16, 8,
        57, 49, 41, 33, 25, 17, 9, 1, 59, 51, 43, 35, 27, 19, 11, 3,
        61, 53, 45, 37, 29, 21, 13, 5, 63, 55, 47, 39, 31, 23, 15, 7,
    ];

    /// <summary>
    /// The inverse of InitialPermutation: that one moves bit 58 to place 1, and entry 58 here is 1.
    /// The two must change together.
    /// </summary>
    private static ReadOnlySpan<byte> FinalPermutation =>
    [
        40, 8, 48, 16, 56, 24, 64, 32, 39, 7, 47, 15, 55, 23, 63, 31,
        38, 6, 46, 14, 54, 22, 62, 30, 37, 5, 45, 13, 53, 21, 61, 29,
        36, 4, 44, 12, 52, 20, 60, 28, 35, 3, 43, 11, 51, 19, 59, 27,
        34, 2, 42, 10, 50, 18, 58, 26, 33, 1, 41, 9, 49, 17, 57, 25,
    ];

    /// <summary>
    /// Gives 48 positions out of 32 by using the edge bits of each group of four twice, wrapping
    /// round between 32 and 1.
    /// </summary>
    private static ReadOnlySpan<byte> Expansion =>
    [
        32, 1, 2, 3, 4, 5, 4, 5, 6, 7, 8, 9, 8, 9, 10, 11, 12, 13, 12, 13, 14, 15, 16, 17,
        16, 17, 18, 19, 20, 21, 20, 21, 22, 23, 24, 25, 24, 25, 26, 27, 28, 29, 28, 29, 30, 31, 32, 1,
    ];

    private static ReadOnlySpan<byte> RoundPermutation =>
    [
        16, 7, 20, 21, 29, 12, 28, 17, 1, 15, 23, 26, 5, 18, 31, 10,
        2, 8, 24, 14, 32, 27, 3, 9, 19, 13, 30, 6, 22, 11, 4, 25,
    ];

    private static ReadOnlySpan<byte> KeyChoice =>
    [
        57, 49, 41, 33, 25, 17, 9, 1, 58, 50, 42, 34, 26, 18,
        10, 2, 59, 51, 43, 35, 27, 19, 11, 3, 60, 52, 44, 36,
        63, 55, 47, 39, 31, 23, 15, 7, 62, 54, 46, 38, 30, 22,
        14, 6, 61, 53, 45, 37, 29, 21, 13, 5, 28, 20, 12, 4,
    ];

    /// <summary>
    /// Takes 48 of the 56 bits, the first 24 from the left half and the rest from the right.
    /// </summary>
    private static ReadOnlySpan<byte> SubkeyChoice =>
    [
        14, 17, 11, 24, 1, 5, 3, 28, 15, 6, 21, 10, 23, 19, 12, 4, 26, 8, 16, 7, 27, 20, 13, 2,
        41, 52, 31, 37, 47, 55, 30, 40, 51, 45, 33, 48, 44, 49, 39, 56, 34, 53, 46, 42, 50, 36, 29, 32,
    ];

    /// <summary>
    /// These add up to 28, so the last round brings both halves back to where they started.
    /// </summary>
    private static ReadOnlySpan<byte> KeyShifts => [1, 1, 2, 2, 2, 2, 2, 2, 1, 2, 2, 2, 2, 2, 2, 1];

    // Eight boxes of four rows of sixteen.
    private static ReadOnlySpan<byte> SubstitutionBoxes =>
    [
        14, 4, 13, 1, 2, 15, 11, 8, 3, 10, 6, 12, 5, 9, 0, 7,
        0, 15, 7, 4, 14, 2, 13, 1, 10, 6, 12, 11, 9, 5, 3, 8,
        4, 1, 14, 8, 13, 6, 2, 11, 15, 12, 9, 7, 3, 10, 5, 0,
        15, 12, 8, 2, 4, 9, 1, 7, 5, 11, 3, 14, 10, 0, 6, 13,

        15, 1, 8, 14, 6, 11, 3, 4, 9, 7, 2, 13, 12, 0, 5, 10,
        3, 13, 4, 7, 15, 2, 8, 14, 12, 0, 1, 10, 6, 9, 11, 5,
        0, 14, 7, 11, 10, 4, 13, 1, 5, 8, 12, 6, 9, 3, 2, 15,
        13, 8, 10, 1, 3, 15, 4, 2, 11, 6, 7, 12, 0, 5, 14, 9,

        10, 0, 9, 14, 6, 3, 15, 5, 1, 13, 12, 7, 11, 4, 2, 8,
        13, 7, 0, 9, 3, 4, 6, 10, 2, 8, 5, 14, 12, 11, 15, 1,
        13, 6, 4, 9, 8, 15, 3, 0, 11, 1, 2, 12, 5, 10, 14, 7,
        1, 10, 13, 0, 6, 9, 8, 7, 4, 15, 14, 3, 11, 5, 2, 12,

        7, 13, 14, 3, 0, 6, 9, 10, 1, 2, 8, 5, 11, 12, 4, 15,
        13, 8, 11, 5, 6, 15, 0, 3, 4, 7, 2, 12, 1, 10, 14, 9,
        10, 6, 9, 0, 12, 11, 7, 13, 15, 1, 3, 14, 5, 2, 8, 4,
        3, 15, 0, 6, 10, 1, 13, 8, 9, 4, 5, 11, 12, 7, 2, 14,

        2, 12, 4, 1, 7, 10, 11, 6, 8, 5, 3, 15, 13, 0, 14, 9,
        14, 11, 2, 12, 4, 7, 13, 1, 5, 0, 15, 10, 3, 9, 8, 6,
        4, 2, 1, 11, 10, 13, 7, 8, 15, 9, 12, 5, 6, 3, 0, 14,
        11, 8, 12, 7, 1, 14, 2, 13, 6, 15, 0, 9, 10, 4, 5, 3,

        12, 1, 10, 15, 9, 2, 6, 8, 0, 13, 3, 4, 14, 7, 5, 11,
        10, 15, 4, 2, 7, 12, 9, 5, 6, 1, 13, 14, 0, 11, 3, 8,
        9, 14, 15, 5, 2, 8, 12, 3, 7, 0, 4, 10, 1, 13, 11, 6,
        4, 3, 2, 12, 9, 5, 15, 10, 11, 14, 1, 7, 6, 0, 8, 13,

        4, 11, 2, 14, 15, 0, 8, 13, 3, 12, 9, 7, 5, 10, 6, 1,
        13, 0, 11, 7, 4, 9, 1, 10, 14, 3, 5, 12, 2, 15, 8, 6,
        1, 4, 11, 13, 12, 3, 7, 14, 10, 15, 6, 8, 0, 5, 9, 2,
        6, 11, 13, 8, 1, 4, 10, 7, 9, 5, 0, 15, 14, 2, 3, 12,

        13, 2, 8, 4, 6, 15, 11, 1, 10, 9, 3, 14, 5, 0, 12, 7,
        1, 15, 13, 8, 10, 3, 7, 4, 12, 5, 6, 11, 0, 14, 9, 2,
        7, 11, 4, 1, 9, 12, 14, 2, 0, 6, 10, 13, 15, 3, 5, 8,
        2, 1, 14, 7, 4, 10, 8, 13, 15, 12, 9, 0, 3, 5, 6, 11,
    ];
}
