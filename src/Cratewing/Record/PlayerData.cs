namespace Cratewing.Record;

/// <summary>
/// The player's whole progress, shared by every scene for the run of the app. It is filled
/// from the save file or with defaults at start-up; its tables are replaced, never resized.
/// Each field is a reference into the run's record (<see cref="RecordState"/>), so it reads,
/// assigns and passes by <c>ref</c> as a field does; which copies carry it is <see cref="GameDataLayout"/>'s table.
/// </summary>
public static class PlayerData
{
    /// <summary>The entry of <see cref="player_level_score"/> that is 1 once the privacy policy is accepted.</summary>
    public const int PrivacyPolicyEntry = 900;

    /// <summary>The entry of <see cref="level_total_score"/> that holds the record's version marker.</summary>
    public const int VersionMarkerEntry = 1000;

    public static ref int[,] plane_config_data => ref Live.plane_config_data;
    public static ref int[,] player_data => ref Live.player_data;
    public static ref int coin => ref Live.coin;
    public static ref int dimond => ref Live.dimond;
    public static ref int best_score => ref Live.best_score;
    public static ref int player_unlocked_level => ref Live.player_unlocked_level;
    public static ref int player_current_plane => ref Live.player_current_plane;
    public static ref int music => ref Live.music;
    public static ref int sfx => ref Live.sfx;
    public static ref int fps => ref Live.fps;
    public static ref int[] player_level_score => ref Live.player_level_score;
    public static ref int[] level_total_score => ref Live.level_total_score;
    public static ref int current_level => ref Live.current_level;
    public static ref int current_special_gun => ref Live.current_special_gun;
    public static ref int current_co_pilot => ref Live.current_co_pilot;
    public static ref int player_unlocked_plane => ref Live.player_unlocked_plane;
    public static ref int player_unlocked_co_pilot => ref Live.player_unlocked_co_pilot;
    public static ref int player_unlocked_special_gun => ref Live.player_unlocked_special_gun;
    public static ref int[] plane_price => ref Live.plane_price;
    public static ref int[] co_pilot_price => ref Live.co_pilot_price;
    public static ref int[] special_gun_price => ref Live.special_gun_price;
    public static ref int last_play_time => ref Live.last_play_time;
    public static ref int current_play_time => ref Live.current_play_time;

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
    public static void hisory_data_load(game_data data) => GameDataLayout.Copy(data, Live);

    /// <summary>Back to the state before anything is loaded, as in a new process: zeros and empty tables.</summary>
    internal static void Unload() => RecordState.Current.Live = game_data.Blank();

    // The record the game plays with: this run's own (see RecordState).
    private static game_data Live => RecordState.Current.Live;
}
