namespace Cratewing.Platform.Services;

/// <summary>Tells a write that failed for want of room from other failures.</summary>
public static class DiskFull
{
    // ENOSPC and EDQUOT as Linux and macOS number them; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    private static readonly int[] Codes = [28, 122, 69, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    public static bool Is(Exception e) => e is IOException && Codes.Contains(e.HResult);
}
