using Cratewing.Platform;
using Cratewing.Scenes.Showcase;

namespace Cratewing.Scenes.Menu;

/// <summary>Builds the main menu, scene 0.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene, Func<string, SoundClip?> clips) => AttractScene.Build(scene, clips);
}
