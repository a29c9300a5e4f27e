using System.Runtime.InteropServices;
using Talvane.Desktop;

namespace Talvane.Tests.Desktop;

/// <summary>Large native blocks keep pages of their own, so freeing them gives the memory back at
/// once; by default the C library would carve the next ones out of the shared heap once one was
/// freed, where the holes they leave stay resident (each resize of the window in camera mode
/// kept a few megabytes more).</summary>
public class NativeHeapTests
{
    const long WindowTexture = 1920 * 1080 * 4;

    [Fact]
    public void A_block_the_size_of_a_window_texture_allocated_after_one_was_freed_still_has_pages_of_its_own()
    {
        if (!OperatingSystem.IsLinux()) return;
        NativeHeap.KeepLargeBlocksApart();
        // Larger than all the free space the heap holds together, so no hole can serve it: where it
        // comes from shows only how large blocks are placed.
        var bytes = (nint)Math.Max(WindowTexture, FreeHeapBytes() + (1 << 20));
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(bytes));
        var block = Marshal.AllocHGlobal(bytes);
        try
        {
            Assert.True(HasPagesOfItsOwn(block), $"a block of {bytes} bytes came out of the shared heap");
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    // The C library marks a block mapped on its own in the size word just before it.
    const long MappedOnItsOwn = 2;

    static bool HasPagesOfItsOwn(nint block) => (Marshal.ReadInt64(block - sizeof(long)) & MappedOnItsOwn) != 0;

    /// <summary>Free bytes in every arena of the C heap, its top included.</summary>
    static long FreeHeapBytes() => (long)mallinfo2().FreeBytes;

    [StructLayout(LayoutKind.Sequential)]
    struct MallocInfo
    {
        public nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, MappedBytes, MaxUsed, FastFreeBytes, UsedBytes, FreeBytes, TopReleasable;
    }

    [DllImport("libc")]
    static extern MallocInfo mallinfo2();
}
