/*
 * Read walks the chunks in file order, joins the IDAT data, inflates it in one go and then
 * rebuilds the rows from the top down, since a row's filter may refer to the row above. The chunk
 * types and row filters are handed back with the pixels so that tests can assert on them. A failed
 * check throws InvalidDataException, which fails the calling test with its message.
 */
using System.IO.Compression;
using System.Text;

namespace Talvane.Tests.Engine.Capture;

/// <summary>
/// A small PNG reader for checking the encoder: it checks the signature, every
/// chunk's CRC and the chunk order, inflates the image data and undoes all five
/// row filters, so it accepts any valid 8-bit truecolour file.
/// </summary>
internal static class PngReader
{
    /// <summary>
    /// Rgb has three bytes a pixel with the top row first and no padding; Filters has one entry for
    /// each row.
    /// </summary>
    public sealed record Decoded(int Width, int Height, byte[] Rgb, IReadOnlyList<string> Chunks, IReadOnlyList<byte> Filters);

    public static Decoded Read(byte[] file)
    {
        byte[] signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
        if (!file.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidDataException("bad signature");
        }

        var chunks = new List<string>();
        var idat = new MemoryStream();
        int width = 0, height = 0;
        int pos = 8;
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence 12 + length.
        // An IHDR with 13 bytes of data at 8 puts the next chunk at 33.
        while (pos < file.Length)
        {
            int length = (int)ReadUInt32(file, pos);
            string type = Encoding.ASCII.GetString(file, pos + 4, 4);
            // The CRC covers the type and the data but not the length.
            byte[] typeAndData = file[(pos + 4)..(pos + 8 + length)];
            uint crc = ReadUInt32(file, pos + 8 + length);
            if (crc != BitwiseCrc(typeAndData))
            {
                throw new InvalidDataException($"bad CRC in {type}");
            }

            chunks.Add(type);
            byte[] data = typeAndData[4..];
            switch (type)
            {
                case "IHDR":
                    width = (int)ReadUInt32(data, 0);
                    height = (int)ReadUInt32(data, 4);
                    // The step of 3 bytes a pixel used below holds only for this format.
                    if (data[8] != 8 || data[9] != 2 || data[10] != 0 || data[11] != 0 || data[12] != 0)
                    {
                        throw new InvalidDataException("not 8-bit truecolour, deflate, no interlace");
                    }

                    break;
                case "IDAT":
                    // The IDAT chunks together form one zlib stream, so they cannot be inflated
                    // one by one.
                    idat.Write(data);
                    break;
            }

            pos += 12 + length;
        }

        // Writing left the position at the end, where there would be nothing to inflate.
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(raw);
        }

        byte[] bytes = raw.ToArray();
        int stride = width * 3;
        // Each row has one filter byte in front: 64 by 3 pixels make 3 * 193 = 579 bytes.
        if (bytes.Length != height * (stride + 1))
        {
            throw new InvalidDataException($"image data has {bytes.Length} bytes, expected {height * (stride + 1)}");
        }

        var rgb = new byte[height * stride];
        var filters = new List<byte>();
        for (int y = 0; y < height; y++)
        {
            byte filter = bytes[y * (stride + 1)];
            filters.Add(filter);
            for (int i = 0; i < stride; i++)
            {
                int x = bytes[y * (stride + 1) + 1 + i];
                // The left, upper and upper-left neighbours come from the rebuilt bytes, not the
                // filtered ones, and count as 0 outside the picture.
                int a = i >= 3 ? rgb[y * stride + i - 3] : 0;
                int b = y > 0 ? rgb[(y - 1) * stride + i] : 0;
                int c = i >= 3 && y > 0 ? rgb[(y - 1) * stride + i - 3] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown filter {filter}"),
                };
                // The sum wraps at 256, as the filter's subtraction did: 251 + 10 gives 5.
                rgb[y * stride + i] = (byte)(x + predictor);
            }
        }

        return new Decoded(width, height, rgb, chunks, filters);
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// PNG numbers have their highest byte first.
    /// </summary>
    private static uint ReadUInt32(byte[] data, int at) =>
        (uint)(data[at] << 24 | data[at + 1] << 16 | data[at + 2] << 8 | data[at + 3]);

    // Bit by bit rather than by table, so it shares nothing with the encoder.
    private static uint BitwiseCrc(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte value in data)
        {
            crc ^= value;
            for (int k = 0; k < 8; k++)
            {
                // The negation turns a set low bit into a mask of all ones, so the polynomial is
                // applied only then.
                crc = (crc >> 1) ^ (0xEDB88320 & (uint)-(int)(crc & 1));
            }
        }

        return ~crc;
    }
}
