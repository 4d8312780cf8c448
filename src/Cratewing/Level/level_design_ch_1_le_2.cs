/*
 * Sets up fixed wave settings for a level and keeps them in static properties, so other code can
 * read them without a reference to the component. OnCreate must run first: it sets the counts,
 * allocates the arrays and looks up the two end pages, which it hides. OnFirstFrame then writes
 * individual array entries, relying on those allocations. The static level_complete and game_over
 * methods only reveal the stored pages; they neither start a result routine nor record a score.
 */
using Cratewing.Platform;

namespace Cratewing.Level;

/// <summary>
/// A simpler level controller with its settings built in, kept as one record for the whole run. It hides the
/// level's two end pages (children 0 and 1) on creation and can show them; the spawner never reads it.
/// </summary>
public sealed class level_design_ch_1_le_2 : Behaviour
{
    /// <summary>
    /// Each property returns a reference into the Shared object, so assigning to it changes the
    /// stored value itself and not a copy.
    /// </summary>
    public static ref int ballon_box_set => ref RunState.Of<Shared>().ballon_box_set;
    public static ref int ballon_box_per_instantiate => ref RunState.Of<Shared>().ballon_box_per_instantiate;
    public static ref int cloud_per_instantiate => ref RunState.Of<Shared>().cloud_per_instantiate;
    public static ref int[] total_magnet => ref RunState.Of<Shared>().total_magnet;
    public static ref int magnet_time => ref RunState.Of<Shared>().magnet_time;
    public static ref int magnet_power => ref RunState.Of<Shared>().magnet_power;
    public static ref int[] rock_set => ref RunState.Of<Shared>().rock_set;
    public static ref int[] rock_per_instantiate => ref RunState.Of<Shared>().rock_per_instantiate;
    public static ref int[] life_boost => ref RunState.Of<Shared>().life_boost;
    public static ref int[] bullet_boost => ref RunState.Of<Shared>().bullet_boost;
    public static ref int bullet_boost_time => ref RunState.Of<Shared>().bullet_boost_time;
    public static ref int boss_enemy => ref RunState.Of<Shared>().boss_enemy;
    public static ref int boss_animy_level => ref RunState.Of<Shared>().boss_animy_level;
    public static ref int[] total_shield => ref RunState.Of<Shared>().total_shield;
    public static ref int shield => ref RunState.Of<Shared>().shield;
    public static ref int shield_time => ref RunState.Of<Shared>().shield_time;
    public static ref int[] bullet_level_boost => ref RunState.Of<Shared>().bullet_level_boost;
    public static ref SceneObject? level_complete_page => ref RunState.Of<Shared>().level_complete_page;
    public static ref SceneObject? game_over_page => ref RunState.Of<Shared>().game_over_page;

    public override void OnCreate()
    {
        ballon_box_set = 5;
        ballon_box_per_instantiate = 6;
        cloud_per_instantiate = 8;
        // Sized from ballon_box_set, which must therefore be assigned first: 5 sets give length 6,
        // so indexes 1 to 5 match set numbers and entry 0 stays zero. The new array also drops
        // whatever an earlier creation left in the shared state.
        total_magnet = new int[ballon_box_set + 1];
        magnet_time = 5;
        magnet_power = 5;
        rock_set = new int[4];
        rock_per_instantiate = new int[5];
        life_boost = new int[ballon_box_set + 1];
        bullet_boost = new int[ballon_box_set + 1];
        bullet_boost_time = 5;
        boss_enemy = 1;
        boss_animy_level = 1;
        level_complete_page = Transform.GetChild(ChildSlots.LevelPages.Complete).SceneObject;
        level_complete_page.SetActive(false);
        game_over_page = Transform.GetChild(ChildSlots.LevelPages.GameOver).SceneObject;
        game_over_page.SetActive(false);
        total_shield = new int[ballon_box_set + 1];
        shield_time = 5;
        bullet_level_boost = new int[ballon_box_set + 1];
    }

    public override void OnFirstFrame()
    {
        var random = Engine.Random;
        // With 6 boxes per set the bounds passed are 1 and 5. Only entries 1, 3 and 5 are filled,
        // so entries 2 and 4 keep the zero from allocation; a ballon_box_set below 5 would make
        // index 5 throw.
        total_magnet[1] = random.Range(1, ballon_box_per_instantiate - 1);
        total_magnet[3] = random.Range(1, ballon_box_per_instantiate - 1);
        total_magnet[5] = random.Range(1, ballon_box_per_instantiate - 1);
        bullet_boost[1] = 2;
        life_boost[2] = 2;
        life_boost[4] = 4;
        bullet_level_boost[2] = 3;
    }

    /// <summary>
    /// Does nothing while no page is stored, as before the first OnCreate.
    /// </summary>
    public static void level_complete() => level_complete_page?.SetActive(true);

    public static void game_over() => game_over_page?.SetActive(true);

    // The values above, one set per run (see RunState).
    private sealed class Shared
    {
        public int ballon_box_set;
        public int ballon_box_per_instantiate;
        public int cloud_per_instantiate;
        /// <summary>
        /// Starts empty rather than null, so reading its length before OnCreate gives 0, while
        /// indexing it would throw.
        /// </summary>
        public int[] total_magnet = [];
        public int magnet_time;
        public int magnet_power;
        public int[] rock_set = [];
        public int[] rock_per_instantiate = [];
        public int[] life_boost = [];
        public int[] bullet_boost = [];
        public int bullet_boost_time;
        public int boss_enemy;
        public int boss_animy_level;
        public int[] total_shield = [];
        public int shield;
        public int shield_time;
        public int[] bullet_level_boost = [];
        public SceneObject? level_complete_page;
        public SceneObject? game_over_page;
    }
}
