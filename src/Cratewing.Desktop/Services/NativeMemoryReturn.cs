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

    /// <summary>The most glibc allows: while the first frame is made, every block comes from the pools.</summary>
    private const int OwnMappingFromAtStartUp = 32 * 1024 * 1024;

    /// <summary>Pools for the threads that allocate, so freed memory is not stranded in one pool per core.</summary>
    private const int Pools = 2;

    /// <summary>Set before anything else allocates natively, so every pool is made under it.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Try(() =>
        {
            _ = MallocOption(MmapThreshold, OwnMappingFrom);
            _ = MallocOption(ArenaMax, Pools);
        });
    }

    /// <summary>
    /// Until <see cref="ReturnFreedBlocks"/>, freed blocks stay in the pools for the next. The first frame
    /// frees each picture's pixels as it goes to the card, and the driver asks straight after for a block
    /// of much the same size for the next texture; reusing the freed one spares faulting in fresh pages
    /// for every texture and unmapping every picture's, which stalls every core the game runs on.
    /// </summary>
    public static void KeepFreedBlocks()
    {
        if (OperatingSystem.IsLinux())
            Try(() => _ = MallocOption(MmapThreshold, OwnMappingFromAtStartUp));
    }

    /// <summary>Back to mappings of their own for large blocks, and what the pools hold free goes back to the system.</summary>
    public static void ReturnFreedBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Try(() =>
        {
            _ = MallocOption(MmapThreshold, OwnMappingFrom);
            _ = Trim(0);
        });
    }

    private static void Try(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel on returning memory.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
