using Cratewing.Autoplay;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.EndToEnd;

/// <summary>
/// The whole game headless with the autoplay pilot at the controls and the player record in a fresh
/// data folder of its own.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private GameRun(int seed, IInputSource? player = null)
    {
        DataFolder = new DiskDataFolder(Folder.Path);
        Host = AutoplayHost.Open(DataFolder, Settings, Log, seed, player);
    }

    public TempFolder Folder { get; } = new();

    public DiskDataFolder DataFolder { get; }

    public InMemorySettingsStore Settings { get; } = new();

    public MemoryLog Log { get; } = new();

    public GameHost Host { get; }

    public AutoplayInput Pilot => (AutoplayInput)Host.Engine.Services.Input;

    public Scene Scene => Host.Scene;

    public string SaveFile => DataFolder.PathOf(save_system.SaveFileName);

    /// <summary>A new player: nothing in the data folder yet.</summary>
    public static GameRun Fresh(int seed = 1) => new(seed);

    /// <summary>
    /// A player with the default record saved, about to play <paramref name="levelIndex"/>, with
    /// <paramref name="coins"/> if given and the changes <paramref name="record"/> makes before the save;
    /// <paramref name="player"/> is input of a test's own under the pilot's.
    /// </summary>
    public static GameRun AtLevel(int levelIndex, int seed = 1, int? coins = null, Action? record = null, IInputSource? player = null)
    {
        var run = new GameRun(seed, player);
        PlayerData.default_data_lode();
        PlayerData.coin = coins ?? PlayerData.coin;
        record?.Invoke();
        // As the menu leaves it: privacy accepted, the record marked current.
        PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] = 1;
        PlayerData.level_total_score[PlayerData.VersionMarkerEntry] = 2;
        PlayerData.current_level = levelIndex;
        PlayerData.player_unlocked_level = Math.Max(PlayerData.player_unlocked_level, levelIndex);
        save_system.save_data();
        return run;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="seconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < seconds * 30; frame++)
        {
            if (condition())
                return true;
            Host.RunFrame();
        }
        return condition();
    }

    /// <summary>Log lines other than the game's own two diagnostics ("1" and "check out").</summary>
    public IEnumerable<string> UnexpectedLogLines => Log.Lines.Where(line => line is not ("1" or "check out"));

    public void Dispose() => Folder.Dispose();
}
