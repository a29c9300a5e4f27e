using System.Buffers.Binary;

namespace Talvane.Engine.Audio;

/// <summary>Reads the play length of OGG Vorbis and WAV files from their headers, without decoding.</summary>
public static class AudioLength
{
    /// <summary>Seconds of audio in the file, or null when it is missing, cut short or not understood.</summary>
    public static float? Read(string filePath)
    {
        try
        {
            using var stream = File.OpenRead(filePath);
            var head = new byte[Math.Min(stream.Length, 4096)];
            stream.ReadExactly(head);
            if (head.Length >= 4 && head[0] == 'O' && head[1] == 'g' && head[2] == 'g' && head[3] == 'S') return OggVorbis(stream, head);
            if (head.Length >= 12 && head[0] == 'R' && head[1] == 'I' && head[2] == 'F' && head[3] == 'F') return Wav(stream);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>The last page's granule position is the stream's sample count; the identification
    /// header on the first page gives the sample rate. A stream whose last page does not end it was cut short.</summary>
    static float? OggVorbis(Stream stream, byte[] head)
    {
        int rate = VorbisSampleRate(head);
        if (rate <= 0) return null;
        int tailLength = (int)Math.Min(stream.Length, 65536 + 27);
        var tail = new byte[tailLength];
        stream.Seek(-tailLength, SeekOrigin.End);
        stream.ReadExactly(tail);
        bool last = true;
        for (int i = tail.Length - 27; i >= 0; i--)
        {
            if (tail[i] != 'O' || tail[i + 1] != 'g' || tail[i + 2] != 'g' || tail[i + 3] != 'S' || tail[i + 4] != 0) continue;
            if (last && (tail[i + 5] & EndOfStream) == 0) return null;
            last = false;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6, 8));
            // A page on which no packet ends carries −1; an earlier page holds the count.
            if (granule < 0) continue;
            return (float)((double)granule / rate);
        }
        return null;
    }

    /// <summary>The header-type flag of the page that ends a logical stream.</summary>
    const byte EndOfStream = 0x04;

    static int VorbisSampleRate(byte[] head)
    {
        if (head.Length < 27) return 0;
        int segments = head[26];
        int packet = 27 + segments;
        // Identification packet: type 1, "vorbis", version (4), channels (1), rate (4).
        if (head.Length < packet + 16 || head[packet] != 1) return 0;
        if (head[packet + 1] != 'v' || head[packet + 2] != 'o' || head[packet + 3] != 'r' || head[packet + 4] != 'b' || head[packet + 5] != 'i' || head[packet + 6] != 's') return 0;
        return BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(packet + 12, 4));
    }

    static float? Wav(Stream stream)
    {
        stream.Seek(12, SeekOrigin.Begin);
        var chunk = new byte[8];
        int byteRate = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            stream.ReadExactly(chunk);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk.AsSpan(4));
            bool fmt = chunk[0] == 'f' && chunk[1] == 'm' && chunk[2] == 't' && chunk[3] == ' ';
            bool data = chunk[0] == 'd' && chunk[1] == 'a' && chunk[2] == 't' && chunk[3] == 'a';
            if (fmt && size >= 16)
            {
                var body = new byte[16];
                stream.ReadExactly(body);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(body.AsSpan(8));
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
                continue;
            }
            // Samples that are not all there are a file cut short.
            if (data) return byteRate > 0 && size <= stream.Length - stream.Position ? (float)((double)size / byteRate) : null;
            stream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        return null;
    }
}
