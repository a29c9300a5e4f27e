using System.Runtime.InteropServices;

namespace Talvane.Desktop;

/// <summary>
/// Keeps the C heap from holding on to memory the program has freed. Pictures, texts and render
/// targets are drawn through native memory, some of it in blocks of megabytes (a texture of the
/// window's size) and much of it freed in many small pieces.
/// </summary>
public static class NativeHeap
{
    // Blocks from this size up get pages of their own, given back the moment they are freed.
    const int SeparateBlockBytes = 128 * 1024;

    const int MmapThreshold = -3;

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Gives every large block pages of its own, for good. By default the C library raises that
    /// size to the largest block freed so far, so after the first window-sized texture is freed
    /// the next ones are carved out of the shared heap, where the holes they leave stay resident:
    /// each resize of the window in camera mode kept a few megabytes more. Called once, first.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (unavailable) return;
        try
        {
            mallopt(MmapThreshold, SeparateBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>Hands the heap's free pages back to the system.</summary>
    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (musl) keeps its pages; nothing else changes.
            unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int mallopt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int malloc_trim(nuint pad);
}
