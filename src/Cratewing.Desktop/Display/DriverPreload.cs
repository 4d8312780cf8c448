using System.Runtime.InteropServices;

namespace Cratewing.Desktop.Display;

/// <summary>
/// Opens the graphics libraries on another core while the rest of start-up runs, so the window, which
/// would open them itself, finds them loaded. On Linux with Mesa that is its driver, one library for
/// every card it drives, with the LLVM compiler it brings: well over a hundred megabytes, whose loading
/// takes a good part of opening a window. Where they are not found (another system, another driver)
/// nothing is done and the window opens what it needs as usual.
/// </summary>
internal static class DriverPreload
{
    public static void Begin()
    {
        if (!OperatingSystem.IsLinux())
            return;
        new Thread(Load) { IsBackground = true, Name = "Graphics libraries" }.Start();
    }

    private static void Load()
    {
        NativeLibrary.TryLoad("libGL.so.1", out _);
        NativeLibrary.TryLoad("libGLX_mesa.so.0", out _);
        foreach (var folder in DriverFolders())
        {
            var driver = Path.Combine(folder, "swrast_dri.so");
            if (File.Exists(driver))
            {
                NativeLibrary.TryLoad(driver, out _);
                return;
            }
        }
    }

    /// <summary>Where distributions keep Mesa's drivers: the multiarch folder first, then the older layouts.</summary>
    private static IEnumerable<string> DriverFolders()
    {
        var triplet = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => "x86_64-linux-gnu",
            Architecture.Arm64 => "aarch64-linux-gnu",
            _ => null,
        };
        if (triplet != null)
            yield return $"/usr/lib/{triplet}/dri";
        yield return "/usr/lib64/dri";
        yield return "/usr/lib/dri";
    }
}
