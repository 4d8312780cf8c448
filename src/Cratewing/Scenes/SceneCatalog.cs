using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Scenes.Levels;
using Cratewing.Scenes.Menu;
using Cratewing.Scenes.Showcase;
using Cratewing.Sound;

namespace Cratewing.Scenes;

/// <summary>
/// The scenes the game can open: 0 is the main menu and i + 1 plays level index i. The desktop's picture
/// gallery has a number of its own, outside the game's numbering.
/// </summary>
public static class SceneCatalog
{
    public const int GalleryNumber = -1;

    /// <param name="synthesized">Finds a synthesized sound clip by name (waiting for synthesis if need be).</param>
    /// <param name="gallerySprites">Extra sprites scattered behind the gallery, for the drawing benchmark.</param>
    /// <param name="galleryPage">The gallery page shown first, counted from 0.</param>
    public static SceneRegistry Create(Func<string, SoundClip?> synthesized, int gallerySprites = 0, int galleryPage = 0) =>
        // Every scene gets the finished clips: no offset, no clicks, comparable loudness.
        WithFinishedClips(new ClipFinish(synthesized).Find, gallerySprites, galleryPage);

    /// <summary>
    /// The scenes over clips finished already (<see cref="ClipFinish.Finish"/>), as the desktop's start-up
    /// makes and caches them on other cores, so no scene finishes one while it is being built.
    /// </summary>
    public static SceneRegistry WithFinishedClips(Func<string, SoundClip?> clips, int gallerySprites = 0, int galleryPage = 0)
    {
        var registry = new SceneRegistry()
            .Register(0, scene => MainMenuScene.Build(scene, clips))
            .Register(GalleryNumber, scene => GalleryScene.Build(scene, gallerySprites, galleryPage));
        for (var level = 0; level < LevelScene.Count; level++)
        {
            var index = level;
            registry.Register(index + 1, scene =>
            {
                LevelScene.Build(scene, clips, index);
                scene.Create("level_pauser").Add(new LevelPauser());
            });
        }
        return registry;
    }
}
