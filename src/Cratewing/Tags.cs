namespace Cratewing;

/// <summary>
/// Every tag an object carries, named once: scene builders set tags and behaviours compare and find
/// them through these constants, so a mistyped tag does not compile. The values are the game's own
/// tag texts and never change.
/// </summary>
public static class Tags
{
    // Scene-wide helpers, found by tag.
    public const string MainCamera = "MainCamera";
    public const string SoundManager = "sound_manager";

    /// <summary>The level controller.</summary>
    public const string LevelD = "level_d";

    /// <summary>The spawn parent every wave set is placed under.</summary>
    public const string Parent = "parent";

    // The player's plane and its co-pilots.
    public const string Player = "player";
    public const string CoPilot1 = "co_pilot_1";
    public const string CoPilot2 = "co_pilot_2";
    public const string CoPilot3 = "co_pilot_3";

    /// <summary>The co-pilots in formation order.</summary>
    public static readonly string[] CoPilots = [CoPilot1, CoPilot2, CoPilot3];

    // Shots.
    public const string Bullet = "bullet";
    public const string BulletBst = "bullet_bst";
    public const string Laser = "laser";
    public const string EnemyBullet = "enemy_bullet";

    // Targets and enemies; "enemy_sp" is the boss.
    public const string Ballon = "ballon";
    public const string ShieldBallon = "shield_ballon";
    public const string Box = "box";
    public const string ShieldBox = "shield_box";
    public const string EnemyPln = "enemy_pln";
    public const string EnemySp = "enemy_sp";
    public const string Missile = "missile";

    // Pickups.
    public const string Coin = "coin";
    public const string Dimond = "dimond";
    public const string DimondB = "dimond_b";
    public const string Magnet = "magnet";
    public const string Wind = "wind";
    public const string BulletPower1 = "bullet_power_1";
    public const string BulletBoost = "bullet_boost";
    public const string LifeBoost = "life_boost";
    public const string Shield = "shield";
    public const string UltraBoost = "ultra_boost";

    // Health bars.
    public const string PlayerHelthBar = "player_helth_bar";
    public const string EnemyHelthBar = "enemy_helth_bar";
    public const string BoxHelthBar = "box_helth_bar";

    // Scenery layers and clouds.
    public const string Back1 = "back_1";
    public const string Back2 = "back_2";
    public const string Fog = "fog";
    public const string Grass = "grass";
    public const string Cloud = "cloud";

    // The level's counters.
    public const string CoinScore = "coin_score";
    public const string DimondScore = "dimond_score";
    public const string PlayerScore = "player_score";

    // The main menu's sliding buttons and the markers on their path.
    public const string UiB1 = "ui_b_1";
    public const string UiB2 = "ui_b_2";
    public const string UiB3 = "ui_b_3";
    public const string UiB4 = "ui_b_4";
    public const string Ui1 = "ui_1";
    public const string Ui2 = "ui_2";
    public const string Ui3 = "ui_3";
    public const string UiEnd = "ui_end";
}
