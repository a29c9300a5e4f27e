using System.Runtime.InteropServices;
using Raylib_cs;

namespace Talvane.Desktop.Gl;

/// <summary>
/// Writes part of one of a texture's smaller levels, which raylib's own calls do not reach. It
/// calls the OpenGL entry raylib loaded for its own context, so it works wherever raylib draws.
/// </summary>
internal static unsafe class TextureLevels
{
    const uint Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401;

    // The address of raylib's pointer to glTexSubImage2D, which holds the entry once a window is open.
    static readonly nint Entry = Find();

    /// <summary>Whether the levels can be written here; when not, the caller has OpenGL make them.</summary>
    public static bool Available => Entry != 0 && *(nint*)Entry != 0;

    /// <summary>Writes straight RGBA pixels at (x, y) of the texture's level.</summary>
    public static void Write(Texture2D texture, int level, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var subImage = (delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, uint, uint, void*, void>)*(nint*)Entry;
        Rlgl.EnableTexture(texture.Id);
        fixed (byte* p = rgba) subImage(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, p);
        Rlgl.DisableTexture();
    }

    static nint Find() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_glTexSubImage2D", out var address) ? address : 0;
}
