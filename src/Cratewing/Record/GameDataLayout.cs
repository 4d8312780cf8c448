namespace Cratewing.Record;

/// <summary>The saved record's members in file order, and the names the file carries.</summary>
internal static class GameDataLayout
{
    public const string ClassName = "game_data";

    /// <summary>The library the file names as the record's home; readers ignore it.</summary>
    public const string LibraryName = "Cratewing, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The system type name that announces a rectangular integer table.</summary>
    public const string GridTypeName = "System.Int32[,]";

    public static readonly IReadOnlyList<GameDataMember> Members =
    [
        GameDataMember.Grid("plane_config_data", 3, 8, d => d.plane_config_data, (d, v) => d.plane_config_data = v),
        GameDataMember.Grid("player_data", 3, 6, d => d.player_data, (d, v) => d.player_data = v),
        GameDataMember.Integer("coin", d => d.coin, (d, v) => d.coin = v),
        GameDataMember.Integer("dimond", d => d.dimond, (d, v) => d.dimond = v),
        GameDataMember.Integer("best_score", d => d.best_score, (d, v) => d.best_score = v),
        GameDataMember.Integer("player_unlocked_level", d => d.player_unlocked_level, (d, v) => d.player_unlocked_level = v),
        GameDataMember.Integer("player_current_plane", d => d.player_current_plane, (d, v) => d.player_current_plane = v),
        GameDataMember.Integer("music", d => d.music, (d, v) => d.music = v),
        GameDataMember.Integer("sfx", d => d.sfx, (d, v) => d.sfx = v),
        GameDataMember.Integer("fps", d => d.fps, (d, v) => d.fps = v),
        GameDataMember.Row("player_level_score", 1001, d => d.player_level_score, (d, v) => d.player_level_score = v),
        GameDataMember.Integer("current_level", d => d.current_level, (d, v) => d.current_level = v),
        GameDataMember.Integer("current_special_gun", d => d.current_special_gun, (d, v) => d.current_special_gun = v),
        GameDataMember.Integer("current_co_pilot", d => d.current_co_pilot, (d, v) => d.current_co_pilot = v),
        GameDataMember.Integer("player_unlocked_plane", d => d.player_unlocked_plane, (d, v) => d.player_unlocked_plane = v),
        GameDataMember.Integer("player_unlocked_co_pilot", d => d.player_unlocked_co_pilot, (d, v) => d.player_unlocked_co_pilot = v),
        GameDataMember.Integer("player_unlocked_special_gun", d => d.player_unlocked_special_gun, (d, v) => d.player_unlocked_special_gun = v),
        GameDataMember.Row("plane_price", 3, d => d.plane_price, (d, v) => d.plane_price = v),
        GameDataMember.Row("special_gun_price", 3, d => d.special_gun_price, (d, v) => d.special_gun_price = v),
        GameDataMember.Row("co_pilot_price", 3, d => d.co_pilot_price, (d, v) => d.co_pilot_price = v),
        GameDataMember.Row("level_total_score", 1001, d => d.level_total_score, (d, v) => d.level_total_score = v),
        GameDataMember.Integer("last_play_time", d => d.last_play_time, (d, v) => d.last_play_time = v),
        GameDataMember.Integer("current_play_time", d => d.current_play_time, (d, v) => d.current_play_time = v),
        GameDataMember.Integer("fuel_tank", d => d.fuel_tank, (d, v) => d.fuel_tank = v, optional: true),
    ];
}
