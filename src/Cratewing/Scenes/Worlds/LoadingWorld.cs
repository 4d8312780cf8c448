using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Scenes.Worlds;

/// <summary>
/// Dresses the loading screen in the world of the level it is loading, each time the screen is shown: every
/// loading picture's sky and far layer, and the world's name under the heading. Every caller shows the
/// screen for <see cref="PlayerData.current_level"/>, so that is the level being loaded.
/// </summary>
public sealed class LoadingWorld : Behaviour
{
    public List<(Image Sky, Image Far)> Pictures = [];

    public Label? Name;

    public override void OnEnable()
    {
        var level = Math.Clamp(PlayerData.current_level, 0, WorldBook.Levels - 1);
        var world = WorldBook.OfLevel(level);
        foreach (var (sky, far) in Pictures)
        {
            sky.Picture = world.Sky;
            far.Picture = world.Far;
        }
        if (Name != null)
            Name.SetFormat("World {0}: {1}", WorldBook.All.ToList().IndexOf(world) + 1, world.Title);
    }
}
