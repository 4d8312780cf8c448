namespace Cratewing.Record;

/// <summary>
/// The player record as the save file holds it: <see cref="PlayerData"/> plus <c>fuel_tank</c>,
/// which nothing reads and every save writes as 0. The fields are in file order; which copies carry
/// each one is <see cref="GameDataLayout"/>'s table.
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
        if (snapshot)
            GameDataLayout.Copy(RecordState.Current.Live, this);
    }

    /// <summary>An empty record for the save-file reader to fill in.</summary>
    internal static game_data Blank() => new(snapshot: false);
}
