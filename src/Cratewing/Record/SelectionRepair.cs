namespace Cratewing.Record;

/// <summary>
/// Pulls the selections and the frame rate of a loaded record back into range. The menus and levels
/// index tables and scenes with the selections, so an out-of-range value would crash the game long after loading.
/// </summary>
internal static class SelectionRepair
{
    public const int LastLevelIndex = 19;
    public const int LastItemIndex = 2;

    /// <summary>Repairs <paramref name="data"/> in place; returns what was changed, or null when nothing was.</summary>
    public static string? Apply(game_data data)
    {
        var changes = new List<string>();
        data.current_level = Clamp("current_level", data.current_level, LastLevelIndex, changes);
        data.player_unlocked_level = Clamp("player_unlocked_level", data.player_unlocked_level, LastLevelIndex, changes);
        data.player_current_plane = Clamp("player_current_plane", data.player_current_plane, LastItemIndex, changes);
        data.current_co_pilot = Clamp("current_co_pilot", data.current_co_pilot, LastItemIndex, changes);
        data.current_special_gun = Clamp("current_special_gun", data.current_special_gun, LastItemIndex, changes);
        // The frame rate sets the game's frame time: 0 or less would freeze a headless run, a huge one uncap the window.
        if (data.fps is not (30 or 60))
        {
            changes.Add($"fps {data.fps} -> 30");
            data.fps = 30;
        }
        return changes.Count == 0 ? null : string.Join(", ", changes);
    }

    private static int Clamp(string name, int value, int last, List<string> changes)
    {
        var clamped = Math.Clamp(value, 0, last);
        if (clamped != value)
            changes.Add($"{name} {value} -> {clamped}");
        return clamped;
    }
}
