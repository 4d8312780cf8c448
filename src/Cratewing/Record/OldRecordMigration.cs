namespace Cratewing.Record;

/// <summary>Brings a record written by an older version of the game up to the current version.</summary>
public static class OldRecordMigration
{
    public const int CurrentVersionMarker = 2;

    /// <summary>The version marker from which a record counts as current.</summary>
    public const int FirstCurrentVersionMarker = 1;

    /// <summary>
    /// Takes the progress of <paramref name="data"/> into <see cref="PlayerData"/>, marks the record
    /// current and installs the current co-pilot prices; every other field stays as loaded. Does not save.
    /// </summary>
    public static void update_old_database(game_data data)
    {
        PlayerData.player_data = data.player_data;
        PlayerData.player_level_score = data.player_level_score;
        PlayerData.coin = data.coin;
        PlayerData.dimond = data.dimond;
        PlayerData.best_score = data.best_score;
        PlayerData.music = data.music;
        PlayerData.sfx = data.sfx;
        PlayerData.fps = data.fps;
        PlayerData.player_unlocked_level = data.player_unlocked_level;
        PlayerData.player_unlocked_special_gun = data.player_unlocked_special_gun;
        PlayerData.player_unlocked_co_pilot = data.player_unlocked_co_pilot;
        PlayerData.player_current_plane = data.player_current_plane;
        PlayerData.current_level = data.current_level;
        PlayerData.current_special_gun = data.current_special_gun;
        PlayerData.current_co_pilot = data.current_co_pilot;
        PlayerData.level_total_score[PlayerData.VersionMarkerEntry] = CurrentVersionMarker;
        PlayerData.co_pilot_price = [0, 700, 1300];
    }
}
