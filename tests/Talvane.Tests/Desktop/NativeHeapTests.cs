using System.Runtime.InteropServices;
using Talvane.Desktop;

namespace Talvane.Tests.Desktop;

/// <summary>Large native blocks keep pages of their own, so freeing them gives the memory back at
/// once; by default the C library would carve the next ones out of the shared heap once one was
/// freed, where the holes they leave stay resident.</summary>
public class NativeHeapTests
{
    [Theory]
    [InlineData(256 * 1024)]         // a label or a small picture
    [InlineData(1920 * 1080 * 4)]    // a texture the size of the window
    public void A_large_block_allocated_after_one_was_freed_still_has_pages_of_its_own(int bytes)
    {
        if (!OperatingSystem.IsLinux()) return;
        NativeHeap.KeepLargeBlocksApart();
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
}
