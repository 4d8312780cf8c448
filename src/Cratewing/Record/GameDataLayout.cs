namespace Cratewing.Record;

/// <summary>
/// The saved record's members in file order, and the names the file carries. This one table drives
/// the writer's and the reader's layout and every copy between the record and <see cref="PlayerData"/>
/// (load, snapshot, migration, replays); a new member is a field of <see cref="game_data"/>, its
/// accessor in <see cref="PlayerData"/>, its row here and its default in <see cref="PlayerData.default_data_lode"/>.
/// </summary>
internal static class GameDataLayout
{
    public const string ClassName = "game_data";

    /// <summary>The library the file names as the record's home; readers ignore it.</summary>
    public const string LibraryName = "Cratewing, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The system type name that announces a rectangular integer table.</summary>
    public const string GridTypeName = "System.Int32[,]";

    private const GameDataMemberCopy Progress = GameDataMemberCopy.Progress;
    private const GameDataMemberCopy Carried = GameDataMemberCopy.Carried;
    private const GameDataMemberCopy FileOnly = GameDataMemberCopy.FileOnly;

    public static readonly IReadOnlyList<GameDataMember> Members =
    [
        GameDataMember.Grid(nameof(game_data.plane_config_data), 3, 8, Carried, static d => ref d.plane_config_data),
        GameDataMember.Grid(nameof(game_data.player_data), 3, 6, Progress, static d => ref d.player_data),
        GameDataMember.Integer(nameof(game_data.coin), Progress, static d => ref d.coin),
        GameDataMember.Integer(nameof(game_data.dimond), Progress, static d => ref d.dimond),
        GameDataMember.Integer(nameof(game_data.best_score), Progress, static d => ref d.best_score),
        GameDataMember.Integer(nameof(game_data.player_unlocked_level), Progress, static d => ref d.player_unlocked_level),
        GameDataMember.Integer(nameof(game_data.player_current_plane), Progress, static d => ref d.player_current_plane),
        GameDataMember.Integer(nameof(game_data.music), Progress, static d => ref d.music),
        GameDataMember.Integer(nameof(game_data.sfx), Progress, static d => ref d.sfx),
        GameDataMember.Integer(nameof(game_data.fps), Progress, static d => ref d.fps),
        GameDataMember.Row(nameof(game_data.player_level_score), 1001, Progress, static d => ref d.player_level_score),
        GameDataMember.Integer(nameof(game_data.current_level), Progress, static d => ref d.current_level),
        GameDataMember.Integer(nameof(game_data.current_special_gun), Progress, static d => ref d.current_special_gun),
        GameDataMember.Integer(nameof(game_data.current_co_pilot), Progress, static d => ref d.current_co_pilot),
        GameDataMember.Integer(nameof(game_data.player_unlocked_plane), Carried, static d => ref d.player_unlocked_plane),
        GameDataMember.Integer(nameof(game_data.player_unlocked_co_pilot), Progress, static d => ref d.player_unlocked_co_pilot),
        GameDataMember.Integer(nameof(game_data.player_unlocked_special_gun), Progress, static d => ref d.player_unlocked_special_gun),
        GameDataMember.Row(nameof(game_data.plane_price), 3, Carried, static d => ref d.plane_price),
        GameDataMember.Row(nameof(game_data.special_gun_price), 3, Carried, static d => ref d.special_gun_price),
        GameDataMember.Row(nameof(game_data.co_pilot_price), 3, Carried, static d => ref d.co_pilot_price),
        GameDataMember.Row(nameof(game_data.level_total_score), 1001, Carried, static d => ref d.level_total_score),
        GameDataMember.Integer(nameof(game_data.last_play_time), Carried, static d => ref d.last_play_time),
        GameDataMember.Integer(nameof(game_data.current_play_time), Carried, static d => ref d.current_play_time),
        GameDataMember.Integer(nameof(game_data.fuel_tank), FileOnly, static d => ref d.fuel_tank),
    ];

    /// <summary>Copies every member <see cref="PlayerData"/> has, or with <paramref name="progressOnly"/> only the progress.</summary>
    public static void Copy(game_data from, game_data to, bool progressOnly = false)
    {
        foreach (var member in Members)
        {
            if (member.Copy == GameDataMemberCopy.Progress || (member.Copy == GameDataMemberCopy.Carried && !progressOnly))
                member.CopyValue(from, to);
        }
    }
}
