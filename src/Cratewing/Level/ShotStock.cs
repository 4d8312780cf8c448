using Cratewing.Craft;
using Cratewing.Platform;

namespace Cratewing.Level;

/// <summary>
/// The player's shots made as the level opens (<see cref="CopyQueue.Reserve"/>), so firing while it runs makes
/// nothing new: the plane's plain, boosted and over-power bullets, the co-pilot's and the special gun's. Each
/// count is above the most seen in flight at once with the best plane and every upgrade, firing without pause.
/// </summary>
internal static class ShotStock
{
    public const int GunShots = 96;
    public const int CoPilotShots = 32;
    public const int SquadShots = 40;

    public static void Fill(Scene scene, shooting? gun, SceneObject? coPilot, SceneObject? squadShot)
    {
        if (gun != null)
        {
            scene.ReserveQueued(gun.current_bullet, GunShots);
            scene.ReserveQueued(gun.boost_bullet, GunShots);
            scene.ReserveQueued(gun.over_power_bullet, GunShots);
        }
        scene.ReserveQueued(coPilot?.Get<co_pilot>()?.bullet, CoPilotShots);
        scene.ReserveQueued(squadShot, SquadShots);
    }
}
