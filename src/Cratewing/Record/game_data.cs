namespace Cratewing.Record;

/// <summary>
/// The player record as the save file holds it: <see cref="PlayerData"/> plus <c>fuel_tank</c>,
/// which nothing reads and every save writes as 0.
/// </summary>
public sealed class game_data
{
    public int[,] plane_config_data = new int[0, 0];
    public int[,] player_data = new int[0, 0];
    public int coin;
    public int dimond;
    public int best_score;
    public int player_unlocked_level;
    public int player_current_plane;
    public int music;
    public int sfx;
    public int fps;
    public int[] player_level_score = [];
    public int current_level;
    public int current_special_gun;
    public int current_co_pilot;
    public int player_unlocked_plane;
    public int player_unlocked_co_pilot;
    public int player_unlocked_special_gun;
    public int[] plane_price = [];
    public int[] special_gun_price = [];
    public int[] co_pilot_price = [];
    public int[] level_total_score = [];
    public int last_play_time;
    public int current_play_time;
    public int fuel_tank;

    /// <summary>A snapshot of <see cref="PlayerData"/>; the tables are shared, since a snapshot is written out at once.</summary>
    public game_data() : this(snapshot: true)
    {
    }

    private game_data(bool snapshot)
    {
        if (!snapshot)
            return;
        plane_config_data = PlayerData.plane_config_data;
        player_data = PlayerData.player_data;
        coin = PlayerData.coin;
        dimond = PlayerData.dimond;
        best_score = PlayerData.best_score;
        player_unlocked_level = PlayerData.player_unlocked_level;
        player_current_plane = PlayerData.player_current_plane;
        music = PlayerData.music;
        sfx = PlayerData.sfx;
        fps = PlayerData.fps;
        player_level_score = PlayerData.player_level_score;
        current_level = PlayerData.current_level;
        current_special_gun = PlayerData.current_special_gun;
        current_co_pilot = PlayerData.current_co_pilot;
        player_unlocked_plane = PlayerData.player_unlocked_plane;
        player_unlocked_co_pilot = PlayerData.player_unlocked_co_pilot;
        player_unlocked_special_gun = PlayerData.player_unlocked_special_gun;
        plane_price = PlayerData.plane_price;
        special_gun_price = PlayerData.special_gun_price;
        co_pilot_price = PlayerData.co_pilot_price;
        level_total_score = PlayerData.level_total_score;
        last_play_time = PlayerData.last_play_time;
        current_play_time = PlayerData.current_play_time;
    }

    /// <summary>An empty record for the save-file reader to fill in.</summary>
    internal static game_data Blank() => new(snapshot: false);
}
