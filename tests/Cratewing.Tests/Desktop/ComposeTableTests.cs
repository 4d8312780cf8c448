using System.Runtime.InteropServices;
using Cratewing.Desktop.Display;

namespace Cratewing.Tests.Desktop;

public class ComposeTableTests
{
    [Fact]
    public void The_window_gets_an_empty_compose_table_but_a_players_own_is_kept()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The C library's environment, which libX11 reads (.NET keeps a copy of its own from the start).
        _ = UnsetEnvironment("XCOMPOSEFILE");

        ComposeTable.SkipForWindow();
        var skipped = Marshal.PtrToStringUTF8(GetEnvironment("XCOMPOSEFILE"));
        _ = SetEnvironment("XCOMPOSEFILE", "/home/player/.XCompose", 1);
        ComposeTable.SkipForWindow();
        var kept = Marshal.PtrToStringUTF8(GetEnvironment("XCOMPOSEFILE"));
        _ = UnsetEnvironment("XCOMPOSEFILE");

        Assert.Equal("/dev/null", skipped);
        Assert.Equal("/home/player/.XCompose", kept);
    }

    // Plain imports: the names are ASCII, and the test project allows no unsafe code.
    [DllImport("libc", EntryPoint = "getenv")]
    private static extern nint GetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
