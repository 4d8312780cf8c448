using Cratewing.Platform;

namespace Cratewing.Level;

/// <summary>
/// A simpler level controller with its settings built in, kept as one process-wide record. It hides the
/// level's two end pages (children 0 and 1) on creation and can show them; the spawner never reads it.
/// </summary>
public sealed class level_design_ch_1_le_2 : Behaviour
{
    public static int ballon_box_set;
    public static int ballon_box_per_instantiate;
    public static int cloud_per_instantiate;
    public static int[] total_magnet = [];
    public static int magnet_time;
    public static int magnet_power;
    public static int[] rock_set = [];
    public static int[] rock_per_instantiate = [];
    public static int[] life_boost = [];
    public static int[] bullet_boost = [];
    public static int bullet_boost_time;
    public static int boss_enemy;
    public static int boss_animy_level;
    public static int[] total_shield = [];
    public static int shield;
    public static int shield_time;
    public static int[] bullet_level_boost = [];
    public static SceneObject? level_complete_page;
    public static SceneObject? game_over_page;

    public override void OnCreate()
    {
        ballon_box_set = 5;
        ballon_box_per_instantiate = 6;
        cloud_per_instantiate = 8;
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
        total_magnet[1] = random.Range(1, ballon_box_per_instantiate - 1);
        total_magnet[3] = random.Range(1, ballon_box_per_instantiate - 1);
        total_magnet[5] = random.Range(1, ballon_box_per_instantiate - 1);
        bullet_boost[1] = 2;
        life_boost[2] = 2;
        life_boost[4] = 4;
        bullet_level_boost[2] = 3;
    }

    public static void level_complete() => level_complete_page?.SetActive(true);

    public static void game_over() => game_over_page?.SetActive(true);
}
