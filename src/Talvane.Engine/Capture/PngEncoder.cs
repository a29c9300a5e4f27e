/*
 * Turns a picture into the bytes of a complete PNG file, held in memory. Encode writes the
 * signature, then the header, pixel and end chunks in that order, each through WriteChunk, which
 * adds length and checksum. Compress produces the pixel data, choosing a filter for each row. The
 * checksum table is built once, and nothing else is shared between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Talvane.Engine.Capture;

/// <summary>Encodes an <see cref="RgbImage"/> as a PNG file (8-bit truecolour, no alpha).</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] CrcTable = BuildCrcTable();

    private const byte FilterNone = 0;
    private const byte FilterSub = 1;

    public static byte[] Encode(RgbImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 2;  // colour type: truecolour
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR", header);

        WriteChunk(output, "IDAT", Compress(image));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    // Each row gets whichever of None and Sub gives the smaller sum of absolute
    // signed bytes, the usual cheap guess at what deflate compresses best.
    private static byte[] Compress(RgbImage image)
    {
        int stride = image.Width * 3;
        byte[] pixels = image.Pixels;
        var row = new byte[stride];
        using var compressed = new MemoryStream();
        // The inner using must end before the result is read: disposing the stream writes the last
        // compressed data and its trailer. leaveOpen keeps the buffer readable afterwards.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < image.Height; y++)
            {
                var plain = new ReadOnlySpan<byte>(pixels, y * stride, stride);
                long plainCost = 0;
                long subCost = 0;
                for (int i = 0; i < stride; i++)
                {
                    // Each byte minus the same channel one pixel to the left, wrapping modulo 256;
                    // the first pixel has no left neighbour and subtracts 0. A red of 250 followed
                    // by 4 gives 10.
                    byte sub = (byte)(plain[i] - (i >= 3 ? plain[i - 3] : 0));
                    row[i] = sub;
                    // Widening to int matters, as Math.Abs throws on an sbyte of -128. Read as
                    // signed, 250 costs 6.
                    plainCost += Math.Abs((int)(sbyte)plain[i]);
                    subCost += Math.Abs((int)(sbyte)sub);
                }

                // A tie keeps the row unfiltered. The filter byte must precede its row, since
                // decoders read it first.
                if (subCost < plainCost)
                {
                    zlib.WriteByte(FilterSub);
                    zlib.Write(row);
                }
                else
                {
                    zlib.WriteByte(FilterNone);
                    zlib.Write(plain);
                }
            }
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);

        Span<byte> typeBytes = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, typeBytes);
        output.Write(typeBytes);
        output.Write(data);

        // The checksum covers type and data but not the length, so the second call carries on from
        // the first, and only the end result is inverted.
        uint crc = Crc(0xFFFFFFFFu, typeBytes);
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>
    /// Entry n is n after eight shift steps: 128 reaches 1 after seven, so its entry is 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
