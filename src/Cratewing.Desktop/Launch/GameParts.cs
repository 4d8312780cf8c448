using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Services;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Launch;

/// <summary>The services a windowed and a headless run share; each run adds its own sound, input and picture alpha.</summary>
internal sealed record GameParts(ILog Log, IClock Clock, IRandom Random, DesktopSystem System, ISettingsStore Settings, IDataFolder DataFolder)
{
    /// <summary>Set when the levels played are recorded as replays; a replay being played is not.</summary>
    public ReplayRecording? Recording { get; init; }

    /// <summary>The cache's writes, held until the first frame of a headless run has saved what it saves.</summary>
    public CacheWriteGuard? CacheWrites { get; init; }

    public PlatformServices Services(IAudioOutput audio, IInputSource input, IPictureAlpha pictureAlpha) => new()
    {
        Log = Log,
        Clock = Clock,
        Random = Random,
        System = System,
        Audio = audio,
        Settings = Settings,
        DataFolder = DataFolder,
        Input = input,
        PictureAlpha = pictureAlpha,
    };
}
