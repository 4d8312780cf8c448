using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform.Widgets;

/// <summary>A headless host like <see cref="Scenario"/>, but reading picture alpha from <see cref="PatternedPictures"/>.</summary>
internal sealed class PictureScenario : IDisposable
{
    private readonly TempFolder _folder = new();

    public PictureScenario(Action<Scene> build)
    {
        var headless = PlatformServices.Headless(new DiskDataFolder(_folder.Path), new InMemorySettingsStore(), input: new ScriptedInput());
        var services = new PlatformServices
        {
            Log = headless.Log,
            Clock = headless.Clock,
            Random = headless.Random,
            System = headless.System,
            Audio = headless.Audio,
            Settings = headless.Settings,
            DataFolder = headless.DataFolder,
            Input = headless.Input,
            PictureAlpha = Pictures,
        };
        Host = new GameHost(services, new SceneRegistry().Register(0, build)).Start();
        Host.RunFrame();
    }

    public PatternedPictures Pictures { get; } = new();

    public GameHost Host { get; }

    public void Dispose() => _folder.Dispose();
}
