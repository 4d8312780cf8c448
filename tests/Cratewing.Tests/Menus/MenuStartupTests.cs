/*
 * Checks what the menu does when it starts, given what it finds in the data folder and the
 * settings store. Each test lays down its files or settings first, then calls Start, and reads the
 * result from the scene, the static PlayerData and the saved record. That order matters, because
 * the start is what reads them. xUnit creates a new instance for each case, so each has its own
 * MenuRun, which Dispose releases.
 */
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The menu's start-up: the record it loads or makes, the privacy panel, and its first frame.</summary>
public sealed class MenuStartupTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    public enum SaveFile
    {
        None,
        Old,
        CurrentAccepted,
        CurrentNotAccepted,
        Damaged,
    }

    /// <summary>
    /// The coins tell the outcomes apart: 4321 is the amount Record writes, 2000 what a new player
    /// gets. An old record keeps its coins but is asked again, while a damaged one ends like a
    /// missing one.
    /// </summary>
    [Theory]
    [InlineData(SaveFile.None, true, 2000)]
    [InlineData(SaveFile.Old, true, 4321)]
    [InlineData(SaveFile.CurrentAccepted, false, 4321)]
    [InlineData(SaveFile.CurrentNotAccepted, true, 4321)]
    [InlineData(SaveFile.Damaged, true, 2000)]
    public void Start_up_loads_or_makes_the_record_and_asks_for_the_privacy_policy_until_accepted(SaveFile file, bool panelShown, int coins)
    {
        Lay(file);

        _run.Start();

        Assert.Equal(panelShown, _run.Named("privacy_panel").ActiveSelf);
        Assert.Equal(!panelShown, _run.Menu.mainUIPlanel.ActiveSelf);
        Assert.Equal(coins, PlayerData.coin);
        // The first frame marks the record current and saves it.
        Assert.Equal(2, _run.Saved().level_total_score[PlayerData.VersionMarkerEntry]);
    }

    [Fact]
    public void Accepting_the_privacy_policy_is_saved_at_once_and_the_panel_stays_away_on_the_next_start()
    {
        _run.Start();

        _run.Tap("Accept");

        Assert.False(_run.Named("privacy_panel").ActiveSelf);
        Assert.True(_run.Menu.mainUIPlanel.ActiveSelf);
        Assert.Equal(1, _run.Saved().player_level_score[PlayerData.PrivacyPolicyEntry]);
        // Loading scene 0 starts the menu again in the same run, so it meets the record that the
        // tap has just saved.
        _run.Host.Engine.LoadScene(0);
        _run.Frames(1);
        Assert.False(_run.Named("privacy_panel").ActiveSelf);
    }

    [Fact]
    public void Reading_the_policy_opens_the_shipped_page_from_the_data_folder()
    {
        _run.Start();

        _run.Tap("Read policy");

        var address = Assert.Single(_run.System.OpenedAddresses);
        Assert.StartsWith("file://", address);
        // Reading the file through the opened address proves that the page exists there; a wrong
        // path would throw.
        Assert.Contains("privacy policy", File.ReadAllText(new Uri(address).LocalPath));
    }

    [Theory]
    [InlineData(false, 3.5f)]
    [InlineData(true, 5.25f)]
    public void The_first_frame_stores_the_stick_speed_default_only_when_missing(bool stored, float expected)
    {
        // The stored 5.25 differs from the default 3.5, so overwriting it would show.
        if (stored)
            _run.Settings.SetFloat(SettingsKeys.InputSensor, 5.25f);

        _run.Start();

        Assert.Equal(expected, _run.Settings.GetFloat(SettingsKeys.InputSensor));
    }

    [Fact]
    public void The_score_bar_shows_a_new_players_coins_diamonds_and_best_score()
    {
        _run.Start();

        var bar = _run.Named("ui_score_bar").Transform;
        var shown = Enumerable.Range(0, 3).Select(i => bar.GetChild(i).GetChild(0).SceneObject.Get<Label>()!.Text);
        Assert.Equal(["2000", "0", "0"], shown);
    }

    private void Lay(SaveFile file)
    {
        // None has no case, so nothing is written and the menu starts without a record.
        switch (file)
        {
            case SaveFile.Old:
                _run.WriteRecord(save_system.SaveFileName, Record(marker: 0, accepted: true));
                break;
            case SaveFile.CurrentAccepted:
                _run.WriteRecord(save_system.SaveFileName, Record(marker: 2, accepted: true));
                break;
            case SaveFile.CurrentNotAccepted:
                _run.WriteRecord(save_system.SaveFileName, Record(marker: 2, accepted: false));
                break;
            case SaveFile.Damaged:
                _run.WriteFile(save_system.SaveFileName, [0, 1, 2, 3, 4, 5]);
                break;
        }
    }

    /// <summary>A player's record; an old one (marker 0) is migrated, which keeps its progress but not its privacy answer if absent.</summary>
    private static game_data Record(int marker, bool accepted)
    {
        // The defaults are loaded first to clear what the static PlayerData held before. The
        // values must be set ahead of the constructor call, which takes no arguments and gets them
        // from PlayerData.
        PlayerData.default_data_lode();
        PlayerData.coin = 4321;
        // The answer is written only from marker 1 upwards: Record(0, true) stores 0, which is why
        // the old record brings up the panel.
        PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] = accepted && marker >= 1 ? 1 : 0;
        PlayerData.level_total_score[PlayerData.VersionMarkerEntry] = marker;
        return new game_data();
    }
}
