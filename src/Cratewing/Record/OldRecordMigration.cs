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
        GameDataLayout.Copy(data, RecordState.Current.Live, progressOnly: true);
        PlayerData.level_total_score[PlayerData.VersionMarkerEntry] = CurrentVersionMarker;
        PlayerData.co_pilot_price = [0, 700, 1300];
    }
}
