using System.Runtime.InteropServices;

namespace Cratewing.Desktop.Services;

/// <summary>
/// Asks the C library's allocator to give large freed blocks straight back to the system. The pictures'
/// pixels are freed once they are on the graphics card; left to itself, glibc raises its threshold for
/// mapping blocks of their own after the first such free, and keeps later ones in per-thread pools that
/// are never handed back, so the memory would stay with the game. Only on Linux with glibc; elsewhere
/// nothing is done.
/// </summary>
internal static partial class NativeMemoryReturn
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks this big or bigger get mappings of their own, returned to the system when freed.</summary>
    private const int OwnMappingFrom = 128 * 1024;

    /// <summary>Pools for the threads that allocate, so freed memory is not stranded in one pool per core.</summary>
    private const int Pools = 2;

    /// <summary>Set before anything else allocates natively, so every pool is made under it.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = MallocOption(MmapThreshold, OwnMappingFrom);
            _ = MallocOption(ArenaMax, Pools);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel on returning memory.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int parameter, int value);
}
