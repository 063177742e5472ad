using System.Runtime.InteropServices;

namespace Larkspur.Engine.Tests.Hosting;

public sealed class NativeHeapTests
{
    [Fact]
    public void A_large_block_is_mapped_on_its_own_even_after_a_larger_one_was_freed()
    {
        NativeHeap.Configure();
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(NativeHeap.IsConfigured, "the GNU C library was not told");

        // Left to itself, the library raises its bound to the size of the block freed, and carves the next from its heap.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(4 << 20));
        const int Size = 2 * NativeHeap.OwnMappingBytes;
        var block = Marshal.AllocHGlobal(Size);
        try
        {
            // A block of its own spans whole pages, which shows in what it can hold; one from the heap holds its size
            // rounded to sixteen bytes.
            Assert.True(UsableSize(block) >= Size + 1024, $"a block of {Size} bytes holds {UsableSize(block)}");
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_usable_size")]
    private static extern nuint UsableSize(IntPtr block);
}
