using Cratewing.Platform;

namespace Cratewing.World;

/// <summary>
/// The shared first-in-first-out queues of inactive scene objects. They outlive scenes and are
/// replaced by each new level scene, so none exists before the first level.
/// </summary>
public static class object_pool
{
    public static ObjectQueue? cloud_pool;
    public static ObjectQueue? back_1;
    public static ObjectQueue? back_2;
    public static ObjectQueue? fog;
    public static ObjectQueue? grass;
    public static ObjectQueue? box_explotion_pool;
    public static ObjectQueue? balloon_explotion_pool;
    public static ObjectQueue? ultra_boost_particle_system;
}
