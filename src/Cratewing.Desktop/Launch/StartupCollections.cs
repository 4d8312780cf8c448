using System.Runtime;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// Start-up reads the first frame's pictures and clips into a few large arrays, which would set off full
/// collections that stop every thread more than once before the first frame; none runs until it is up.
/// </summary>
internal static class StartupCollections
{
    // Room for a start-up from the cache; one that makes more (after a new build) leaves the region early and collects as usual.
    private const long Room = 128L * 1024 * 1024;

    public static void Hold()
    {
        try
        {
            GC.TryStartNoGCRegion(Room);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // The runtime cannot give that much room here: start-up collects as usual.
        }
    }

    public static void Release()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Start-up outgrew the room between the check and now, which ended the region already.
        }
    }
}
