using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Sound;

namespace Cratewing.Level;

/// <summary>
/// The level controller, tagged "level_d": it carries the level's wave settings, equips the
/// player's craft on creation and owns the level's two ends, the pause page and the result routine.
/// Its children are, in order, the level-complete, game-over, pause and leave-confirmation pages.
/// </summary>
public sealed partial class level_design : Behaviour
{
    /// <summary>Children 9, 10 and 11 of the complete page's panel are its next, replay and home buttons.</summary>
    public static readonly int[] CompletePageButtons = [9, 10, 11];

    /// <summary>The laser squad's uses a level starts with.</summary>
    private const int LaserUses = 5;

    // Level settings, set per level scene. The by-set arrays are indexed by set number 1..ballon_box_set.
    public int ballon_box_set;
    public int ballon_box_per_instantiate;
    public int cloud_per_instantiate;
    public int[] shield_ballon_box = [];
    public int[] missile = [];
    public int[] enenmy_plane_1 = [];
    public int[] enenmy_plane_2 = [];
    public int[] enenmy_plane_3 = [];
    public int[] total_magnet = [];
    public int[] total_shield = [];
    public int[] life_boost = [];
    public int[] bullet_boost = [];
    public int[] bullet_level_boost = [];
    public int[] enemy_boss = [];
    public int magnet_time;
    public int magnet_power;

    // Scene links.
    public Label coin_score = null!;
    public Label dimond_score = null!;
    public Label general_score = null!;
    public RichLabel level_complete_text = null!;
    public SceneObject level_complete_star = null!;
    public SceneObject player_plane_parent = null!;
    public SceneObject plane = null!;
    public SceneObject special_gun = null!;
    public SceneObject co_pilot_parent = null!;
    public SceneObject player_normal_bullet_parent = null!;
    public SceneObject player_boost_bullet_parent = null!;
    public SceneObject special_gun_bullet_parent = null!;
    public SceneObject partical_system = null!;
    public audio_controller adc = null!;
    public SceneObject loding_screen = null!;

    // Filled on creation by the craft equipment, one entry per child of the holder, in child order.
    public List<SceneObject> player_plane = [];
    public List<int> player_plane_helth = [];
    public List<SceneObject> co_pilot = [];
    public List<SceneObject> player_normal_bullet = [];
    public List<SceneObject> player_boost_bullet = [];
    public List<SceneObject> special_gun_bullet = [];

    // Shared links, replaced by each level scene; none before the first level.
    public static ref SceneObject? level_complete_page => ref RunState.Of<Shared>().level_complete_page;
    public static ref SceneObject? game_over_page => ref RunState.Of<Shared>().game_over_page;
    public static ref Transform? player_plane_position => ref RunState.Of<Shared>().player_plane_position;

    /// <summary>The star threshold: 40 percent of the level's reference score.</summary>
    public int score_calculate;
    public bool level_complete_flag;
    public bool game_over_flag;

    /// <summary>The result page's count-up counter, 0 between count-ups.</summary>
    public int tmp_1;

    private bool _particleStarted;

    public override void OnCreate()
    {
        var settings = Engine.Settings;
        settings.SetInt(SettingsKeys.LaserCo, LaserUses);
        settings.SetInt(SettingsKeys.Score, 0);
        tmp_1 = 0;
        _particleStarted = false;
        RecordReload.FromSaveFile(Engine.Log);
        RecordReload.NameThisLevel(Scene!.Number, Engine.Log);
        player_score.gen_score = 0;
        // Each level counts its own coins for the result page.
        player_score.total_coin_in_level_counter = 0;

        level_complete_page = Page(0);
        var panel = level_complete_page.Transform.GetChild(ChildSlots.LevelPages.CompletePanel);
        foreach (var index in CompletePageButtons)
            panel.GetChild(index).SceneObject.Get<Button>()!.Interactable = false;
        level_complete_page.SetActive(false);
        game_over_page = Page(1);
        game_over_page.SetActive(false);
        player_plane_position = plane.Transform;

        score_calculate = PlayerData.level_total_score[PlayerData.current_level] * 40 / 100;
        settings.SetInt(SettingsKeys.Score, score_calculate);
        CraftEquipment.Equip(this);
    }

    public override void OnFirstFrame()
    {
        for (var i = 0; i < 3; i++)
            level_complete_star.Transform.GetChild(i).SceneObject.SetActive(false);
    }

    public override void OnFrame()
    {
        if (_particleStarted)
            return;
        if (partical_system.Get<ParticleEffect>() is { IsPlaying: false } effect)
            effect.Play();
        _particleStarted = true;
    }

    private SceneObject Page(int index) => Transform.GetChild(index).SceneObject;

    // The values above, one set per run (see RunState).
    private sealed class Shared
    {
        public SceneObject? level_complete_page;
        public SceneObject? game_over_page;
        public Transform? player_plane_position;
    }
}
