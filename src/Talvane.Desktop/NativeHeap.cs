using System.Runtime.InteropServices;

namespace Talvane.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system. Pictures and texts are drawn through native
/// memory that is freed in many small pieces; the C library keeps freed pages for itself, so
/// without this the process's memory only ever climbs as screens come and go.
/// </summary>
internal static class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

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

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int malloc_trim(nuint pad);
}
