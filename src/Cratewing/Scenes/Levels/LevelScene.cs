using Cratewing.Platform;

namespace Cratewing.Scenes.Levels;

/// <summary>Builds the scene of one level: scene i + 1 plays level index i.</summary>
public static class LevelScene
{
    public const int Count = 20;

    public static void Build(Scene scene, Func<string, SoundClip?> clips, int levelIndex)
    {
        _ = clips;
        _ = levelIndex;
        SceneKit.Camera(scene, new Rgba(140, 205, 240));
    }
}
