using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Drawing;
using Cratewing.Record;
using Cratewing.Scenes.Worlds;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// Only the world of the player's selected level is made ahead: its pictures and level loop, on other cores.
/// Start-up leaves the other worlds out, and each time the selection moves into another world (on the map,
/// or as a completed level moves it on) that world is made while the player is still in the menu or on the
/// result page, so neither its loading screen nor its level waits for it.
/// </summary>
internal sealed class WorldAhead(PictureStore pictures, StartupClips clips)
{
    private WorldLook? _made;

    /// <summary>The world the record's selected level flies in.</summary>
    public static WorldLook Current => WorldBook.OfLevel(Math.Clamp(PlayerData.current_level, 0, WorldBook.Levels - 1));

    /// <summary>
    /// The names, less the pictures and loops that belong only to the other worlds. Worked out as they are
    /// read, since finding the world reads the level data: start-up hands the list to the cores that make
    /// the clips and pictures, so its own thread does not wait for that.
    /// </summary>
    public static IEnumerable<string> ExceptOtherWorlds(IEnumerable<string> names)
    {
        var current = Current;
        var others = WorldBook.All.Where(w => w != current).SelectMany(w => w.OwnPictures.Append(w.Music)).ToHashSet(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (!others.Contains(name))
                yield return name;
        }
    }

    /// <summary>Called every frame once start-up is done; cheap while the selection stays in one world.</summary>
    public void Follow()
    {
        var world = Current;
        if (world == _made)
            return;
        _made = world;
        pictures.MakeAhead(world.OwnPictures);
        clips.MakeAhead([world.Music]);
    }
}
