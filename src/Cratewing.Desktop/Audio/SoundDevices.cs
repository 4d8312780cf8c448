namespace Cratewing.Desktop.Audio;

/// <summary>
/// Whether opening the sound device can be skipped. On Linux sound goes either to the kernel's sound
/// cards or to a sound server; with neither, opening the device only fills the console with the sound
/// library's complaints before failing.
/// </summary>
internal static class SoundDevices
{
    public static bool SurelyNone()
    {
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd"))
            return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return false;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return string.IsNullOrEmpty(runtime)
            || !(File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
