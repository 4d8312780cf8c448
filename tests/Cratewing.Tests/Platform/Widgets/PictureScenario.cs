using Cratewing.Platform;
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform.Widgets;

/// <summary>A headless host like <see cref="Support.Scenario"/>, but reading picture alpha from <see cref="PatternedPictures"/>.</summary>
internal sealed class PictureScenario
{
    public PictureScenario(Action<Scene> build)
    {
        var services = PlatformServices.Headless() with { PictureAlpha = Pictures };
        Host = new GameHost(services, new SceneRegistry().Register(0, build)).Start();
        Host.RunFrame();
    }

    public PatternedPictures Pictures { get; } = new();

    public GameHost Host { get; }

}
