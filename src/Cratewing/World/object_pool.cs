using Cratewing.Platform;

namespace Cratewing.World;

/// <summary>
/// The shared first-in-first-out queues of inactive scene objects. They outlive scenes and are
/// replaced by each new level scene, so none exists before the first level.
/// </summary>
public static class object_pool
{
    public static ref ObjectQueue? cloud_pool => ref RunState.Of<Shared>().cloud_pool;
    public static ref ObjectQueue? back_1 => ref RunState.Of<Shared>().back_1;
    public static ref ObjectQueue? back_2 => ref RunState.Of<Shared>().back_2;
    public static ref ObjectQueue? fog => ref RunState.Of<Shared>().fog;
    public static ref ObjectQueue? grass => ref RunState.Of<Shared>().grass;
    public static ref ObjectQueue? box_explotion_pool => ref RunState.Of<Shared>().box_explotion_pool;
    public static ref ObjectQueue? balloon_explotion_pool => ref RunState.Of<Shared>().balloon_explotion_pool;
    public static ref ObjectQueue? ultra_boost_particle_system => ref RunState.Of<Shared>().ultra_boost_particle_system;

    // The values above, one set per run (see RunState).
    private sealed class Shared
    {
        public ObjectQueue? cloud_pool;
        public ObjectQueue? back_1;
        public ObjectQueue? back_2;
        public ObjectQueue? fog;
        public ObjectQueue? grass;
        public ObjectQueue? box_explotion_pool;
        public ObjectQueue? balloon_explotion_pool;
        public ObjectQueue? ultra_boost_particle_system;
    }
}
