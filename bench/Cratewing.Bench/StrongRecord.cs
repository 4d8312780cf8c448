using Cratewing.Record;

namespace Cratewing.Bench;

/// <summary>
/// A player who owns everything: the best plane with every upgrade at its cap, the best co-pilot and
/// special gun, every level open. The autoplay pilot flies such a record through whole levels, late
/// ones included, where a new player's plane is lost in the opening.
/// </summary>
internal static class StrongRecord
{
    /// <summary>Installs the record with <paramref name="levelIndex"/> chosen and saves it, since a level reloads the record from its file.</summary>
    public static void Save(int levelIndex)
    {
        PlayerData.default_data_lode();
        var best = PlayerData.plane_config_data.GetLength(0) - 1;
        for (var column = 0; column < PlayerData.player_data.GetLength(1) - 1; column++)
            PlayerData.player_data[best, column] = PlayerData.plane_config_data[best, column];
        Array.Clear(PlayerData.plane_price);
        Array.Clear(PlayerData.co_pilot_price);
        Array.Clear(PlayerData.special_gun_price);
        PlayerData.player_unlocked_plane = best;
        PlayerData.player_current_plane = best;
        PlayerData.player_unlocked_co_pilot = PlayerData.co_pilot_price.Length - 1;
        PlayerData.current_co_pilot = PlayerData.co_pilot_price.Length - 1;
        PlayerData.player_unlocked_special_gun = PlayerData.special_gun_price.Length - 1;
        PlayerData.current_special_gun = PlayerData.special_gun_price.Length - 1;
        PlayerData.player_unlocked_level = 19;
        for (var level = 0; level < 20; level++)
            PlayerData.player_level_score[level] = Math.Max(PlayerData.player_level_score[level], 0);
        PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] = 1;
        PlayerData.current_level = levelIndex;
        save_system.save_data();
    }
}
