namespace Cratewing.Record;

/// <summary>
/// The player's whole progress, shared by every scene for the run of the app. It is filled
/// from the save file or with defaults at start-up; its tables are replaced, never resized.
/// </summary>
public static class PlayerData
{
    /// <summary>The entry of <see cref="player_level_score"/> that is 1 once the privacy policy is accepted.</summary>
    public const int PrivacyPolicyEntry = 900;

    /// <summary>The entry of <see cref="level_total_score"/> that holds the record's version marker.</summary>
    public const int VersionMarkerEntry = 1000;

    public static int[,] plane_config_data = new int[0, 0];
    public static int[,] player_data = new int[0, 0];
    public static int coin;
    public static int dimond;
    public static int best_score;
    public static int player_unlocked_level;
    public static int player_current_plane;
    public static int music;
    public static int sfx;
    public static int fps;
    public static int[] player_level_score = [];
    public static int[] level_total_score = [];
    public static int current_level;
    public static int current_special_gun;
    public static int current_co_pilot;
    public static int player_unlocked_plane;
    public static int player_unlocked_co_pilot;
    public static int player_unlocked_special_gun;
    public static int[] plane_price = [];
    public static int[] co_pilot_price = [];
    public static int[] special_gun_price = [];
    public static int last_play_time;
    public static int current_play_time;

    /// <summary>Replaces everything with a new player's state. Does not save.</summary>
    public static void default_data_lode()
    {
        player_level_score = new int[1001];
        level_total_score = new int[1001];

        var now = RecordServices.Clock.TimeOfDay;
        last_play_time = now.Hours * 3600 + now.Minutes * 60 + now.Seconds;
        current_play_time = last_play_time;

        int[] reference_scores = [380, 610, 820, 1120, 990, 1140, 1100, 860, 900, 1080, 1030, 1210, 1160, 1280, 960, 1000, 1050, 1140, 1190, 1260, 1260];
        reference_scores.CopyTo(level_total_score, 0);

        // Every level but the first starts locked; the privacy flag sits among them and is cleared.
        Array.Fill(player_level_score, -1, 1, 999);
        player_level_score[0] = 0;
        player_level_score[PrivacyPolicyEntry] = 0;

        coin = 2000;
        dimond = 0;
        best_score = 0;
        music = 1;
        sfx = 1;
        fps = 30;
        player_unlocked_level = 0;
        player_unlocked_special_gun = 0;
        player_unlocked_co_pilot = -1;
        player_unlocked_plane = 0;
        player_current_plane = 0;
        current_level = 0;
        current_special_gun = 0;
        current_co_pilot = 0;

        plane_price = [0, 1000, 1500];
        co_pilot_price = [0, 700, 1300];
        special_gun_price = [200, 700, 1400];

        plane_config_data = new[,]
        {
            { 3, 14, 14, 14, 150, 3, 100, -1 },
            { 4, 20, 20, 20, 180, 4, 200, -1 },
            { 5, 25, 25, 25, 210, 5, 300, -1 },
        };
        player_data = new[,]
        {
            { 1, 5, 5, 5, 5, 0 },
            { 1, 8, 8, 8, 8, 0 },
            { 1, 10, 10, 10, 10, 0 },
        };
    }

    /// <summary>Installs a record read from the save file; its tables are taken over as they are.</summary>
    public static void hisory_data_load(game_data data)
    {
        plane_config_data = data.plane_config_data;
        player_data = data.player_data;
        coin = data.coin;
        dimond = data.dimond;
        best_score = data.best_score;
        player_unlocked_level = data.player_unlocked_level;
        player_current_plane = data.player_current_plane;
        music = data.music;
        sfx = data.sfx;
        fps = data.fps;
        player_level_score = data.player_level_score;
        level_total_score = data.level_total_score;
        current_level = data.current_level;
        current_special_gun = data.current_special_gun;
        current_co_pilot = data.current_co_pilot;
        player_unlocked_plane = data.player_unlocked_plane;
        player_unlocked_co_pilot = data.player_unlocked_co_pilot;
        player_unlocked_special_gun = data.player_unlocked_special_gun;
        plane_price = data.plane_price;
        co_pilot_price = data.co_pilot_price;
        special_gun_price = data.special_gun_price;
        last_play_time = data.last_play_time;
        current_play_time = data.current_play_time;
    }
}
