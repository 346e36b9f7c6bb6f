using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Kelvador.Engine.Drawing;

namespace Kelvador.Desktop.Rendering;

/// <summary>
/// Reads an atlas page some rows at a time. It knows only the kind of PNG that the bake writes: for that it is many times quicker
/// than a general decoder, which would also hold the whole page in memory three times over.
/// </summary>
internal sealed class PageReader : IDisposable
{
    private const int SignatureLength = 8;
    private const int ChunkHeadLength = 8, ChunkTailLength = 4;
    private const int Unfiltered = 0, LeftSubtracted = 1;

    private readonly ZLibStream rows;
    private readonly int rowLength;

    public PageReader(Texture page)
    {
        using var source = page.Open();
        var file = new byte[source.Length];
        source.ReadExactly(file);
        rows = new ZLibStream(new MemoryStream(file, 0, GatherPixelChunks(file)), CompressionMode.Decompress);
        rowLength = 4 * page.Width;
    }

    /// <summary>Fills a buffer of whole rows with the next ones, with straight alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Read(Span<byte> buffer)
    {
        for (; !buffer.IsEmpty; buffer = buffer[rowLength..])
        {
            var filter = rows.ReadByte();
            if (filter is not (Unfiltered or LeftSubtracted))
                throw new InvalidDataException("An atlas page is damaged or was not written by the bake.");

            rows.ReadExactly(buffer[..rowLength]);
            if (filter == Unfiltered)
                continue;

            var sum = Vector128<byte>.Zero;
            foreach (ref var pixel in MemoryMarshal.Cast<byte, uint>(buffer[..rowLength]))
            {
                sum += Vector128.CreateScalar(pixel).AsByte();
                pixel = sum.AsUInt32().ToScalar();
            }
        }
    }

    public void Dispose() => rows.Dispose();

    /// <summary>Moves the compressed pixels together at the start of the file, and returns their length.</summary>
    private static int GatherPixelChunks(Span<byte> file)
    {
        var gathered = 0;
        for (var rest = file[SignatureLength..]; !rest.IsEmpty;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (rest[4..].StartsWith("IDAT"u8))
            {
                rest.Slice(ChunkHeadLength, length).CopyTo(file[gathered..]);
                gathered += length;
            }

            rest = rest[(ChunkHeadLength + length + ChunkTailLength)..];
        }

        return gathered;
    }
}
