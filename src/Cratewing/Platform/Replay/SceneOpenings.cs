namespace Cratewing.Platform.Replay;

/// <summary>
/// A copy of a scene registry whose builders call back just before and just after each scene is
/// built: the moment a level's replay starts from, before the build has drawn any random number.
/// </summary>
internal static class SceneOpenings
{
    public static SceneRegistry Wrap(SceneRegistry scenes, Action<Scene> opening, Action<Scene> opened)
    {
        var wrapped = new SceneRegistry();
        foreach (var number in scenes.Numbers)
        {
            var build = scenes.Find(number)!;
            wrapped.Register(number, scene =>
            {
                opening(scene);
                build(scene);
                opened(scene);
            });
        }
        return wrapped;
    }
}
