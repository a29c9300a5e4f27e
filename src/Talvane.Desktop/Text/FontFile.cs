using System.Buffers.Binary;
using SkiaSharp;

namespace Talvane.Desktop.Text;

/// <summary>Loads one font file.</summary>
public static class FontFile
{
    /// <summary>The typeface in a file, or null: <paramref name="missing"/> tells a file that is not
    /// there from one that is not a font (empty, cut short or something else).</summary>
    public static SKTypeface? Load(string path, out bool missing)
    {
        missing = !File.Exists(path);
        return missing || !IsWhole(path) ? null : SKTypeface.FromFile(path);
    }

    /// <summary>Whether every table an OpenType font's directory lists lies inside the file. Skia reads
    /// tables only when it needs them, so a font cut short would load and then draw nothing.</summary>
    static bool IsWhole(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var head = new byte[12];
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
            uint version = BinaryPrimitives.ReadUInt32BigEndian(head);
            // TrueType outlines, CFF outlines ("OTTO") and Apple's "true"; other containers are Skia's to judge.
            if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return true;
            var records = new byte[16 * BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(4))];
            if (stream.ReadAtLeast(records, records.Length, throwOnEndOfStream: false) < records.Length) return false;
            for (int at = 0; at < records.Length; at += 16)
            {
                long end = (long)BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(at + 8)) + BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(at + 12));
                if (end > stream.Length) return false;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
