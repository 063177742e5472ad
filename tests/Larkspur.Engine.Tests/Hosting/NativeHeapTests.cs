using System.Runtime.InteropServices;

namespace Larkspur.Engine.Tests.Hosting;

public sealed class NativeHeapTests
{
    [Fact]
    public void Large_blocks_are_mapped_on_their_own_once_the_heap_is_full_even_after_a_larger_one_was_freed()
    {
        NativeHeap.Configure();
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(NativeHeap.IsConfigured, "the GNU C library was not told");

        // Left to itself, the library raises its bound to the size of a block freed, and from then on carves blocks
        // below it out of its heap, growing the heap for them. The heap may still have room for some; not for all.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(32 << 20));
        const int Size = 2 * NativeHeap.OwnMappingBytes;
        var blocks = Enumerable.Range(0, 256).Select(_ => Marshal.AllocHGlobal(Size)).ToList();
        // A block of its own spans whole pages, which shows in what it can hold; one from the heap holds its size rounded
        // to sixteen bytes.
        var own = blocks.Count(block => UsableSize(block) >= Size + 1024);
        blocks.ForEach(Marshal.FreeHGlobal);
        Assert.True(own > 0, $"all of {blocks.Count} blocks of {Size} bytes came from the heap");
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_usable_size")]
    private static extern nuint UsableSize(IntPtr block);
}
