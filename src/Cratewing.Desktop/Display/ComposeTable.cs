using System.Runtime.InteropServices;

namespace Cratewing.Desktop.Display;

/// <summary>
/// The game reads keys and never typed text, so its window has no use for the X input method's compose
/// table. libX11 reads the locale's own (some 6,000 lines, read four times over) while the window opens,
/// unless XCOMPOSEFILE names another file; an empty one spares 30–40 ms of every start. Keys, the gamepad
/// and the mouse are untouched. A player's own XCOMPOSEFILE is left as it is, and programs the game starts
/// (a link's browser) inherit the environment the game was started with, which .NET copied at start.
/// </summary>
internal static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>
    /// Set before the game starts threads of its own: the C library's environment is not safe to change
    /// while another thread reads it, and the graphics libraries read it as they load.
    /// </summary>
    public static void SkipForWindow()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetEnvironment(Variable, "/dev/null", overwrite: 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the window reads its table as usual.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
