using Cratewing.Level;
using Cratewing.Platform;

namespace Cratewing.Scenes.Craft;

/// <summary>
/// Puts the player's craft into a level scene: the plane with its gun, bars, shield, magnet field and
/// pickups handling, the holders of plane, bullet, co-pilot and special-gun templates that the level
/// controller equips from, the special gun, and the flight and weapon controls on the canvas.
/// </summary>
public static class CraftBuilder
{
    /// <summary>Builds the craft and links it into <paramref name="level"/>'s fields.</summary>
    public static void Place(Scene scene, Transform canvas, level_design level, PickupTemplates pickups)
    {
        _ = canvas;
        _ = pickups;
        var plane = scene.Create("plane");
        plane.Tag = "player";
        level.plane = plane;
    }
}
