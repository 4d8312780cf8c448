using Cratewing.Level;
using Cratewing.Platform;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// The loading screen, shared by the main menu and the level scenes: a full-screen page on the
/// canvas, hidden until <see cref="loading_page.lode_level"/> shows it.
/// </summary>
public static class LoadingScreen
{
    public static loading_page Place(Scene scene, Transform canvas)
    {
        var screen = scene.Create("loding_screen", canvas);
        var page = screen.Add(new loading_page());
        screen.SetActive(false);
        return page;
    }
}
