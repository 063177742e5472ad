using System.Runtime.InteropServices;

namespace Larkspur.Engine.Hosting;

/// <summary>How the C library's allocator, which the graphics driver and the drawing library share, keeps its memory.</summary>
public static class NativeHeap
{
    /// <summary>
    /// Blocks this large or larger are mapped on their own and handed back to the system when freed. The C library on
    /// Linux raises this bound after each such block is freed, up to 32 MB, after which textures and baked pictures that
    /// come and go are carved out of its heap and leave holes there that it keeps: a quarter of that heap lay free after
    /// a few busy minutes on the map. Fixing the bound ends that.
    /// </summary>
    public const int OwnMappingBytes = 256 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>Whether the allocator was told; only the GNU C library is, the others keep their own ways.</summary>
    public static bool IsConfigured { get; private set; }

    /// <summary>Called once before the window and its driver start, so that all their blocks follow it.</summary>
    public static void Configure()
    {
        if (IsConfigured || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        // The option numbers are the GNU library's own; another library may have the same function with other meanings.
        var gnu = NativeLibrary.TryGetExport(libc, "gnu_get_libc_version", out _)
                  && NativeLibrary.TryGetExport(libc, "mallopt", out _);
        if (!gnu)
            return;
        IsConfigured = SetOption(MmapThreshold, OwnMappingBytes) == 1;
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
