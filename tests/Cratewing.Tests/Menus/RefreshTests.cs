/*
 * Checks the two kinds of file the menu reads while it runs: the player's record and the menu
 * settings. For the record, values are changed in the static PlayerData, refresh_game_data is
 * called, and file, memory and score bar are compared. For the settings, an override file is
 * written to the data folder and loaded over the shipped values. The menu is already started, with
 * the privacy policy accepted, before each test begins.
 */
using Cratewing.Menus;
using Cratewing.Platform.Services;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The menu's refresh: save, reload the record from the file, redraw, reapply the music setting.</summary>
public sealed class RefreshTests : IDisposable
{
    private readonly MenuRun _run = new MenuRun().StartAccepted();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_refresh_saves_the_record_reloads_its_tables_from_the_file_and_redraws_the_score_bar()
    {
        PlayerData.coin = 1234;
        PlayerData.dimond = 56;
        PlayerData.plane_price[2] = 0;
        // The array itself is kept, not a copy, so that NotSame can show the refresh put a new
        // table in its place. Equal contents alone would also hold if nothing had been reloaded.
        var tableBefore = PlayerData.plane_price;

        _run.Menu.refresh_game_data();

        Assert.Equal(1234, _run.Saved().coin);
        Assert.NotSame(tableBefore, PlayerData.plane_price);
        Assert.Equal([0, 1000, 0], PlayerData.plane_price);
        var bar = _run.Named("ui_score_bar").Transform;
        Assert.Equal("1234", bar.GetChild(0).GetChild(0).SceneObject.Get<Label>()!.Text);
        Assert.Equal("56", bar.GetChild(1).GetChild(0).SceneObject.Get<Label>()!.Text);
    }

    [Fact]
    public void A_refresh_whose_save_cannot_be_read_back_keeps_the_record_in_memory()
    {
        PlayerData.coin = 999;
        // The bytes are written directly with File and the folder is then told to fail its writes.
        // The refresh therefore cannot replace them, and its reload meets a file it cannot read.
        File.WriteAllBytes(_run.Folder.PathOf(save_system.SaveFileName), [1, 2, 3]);
        _run.Folder.FailWrites = true;

        _run.Menu.refresh_game_data();

        Assert.Equal(999, PlayerData.coin);
    }

    [Fact]
    public void Shipped_menu_settings_give_way_to_the_data_folders_file()
    {
        var shipped = MenuSettings.Load(_run.Folder, _run.Services.Log);
        // The file names only one value, so the privacy address has to come from the shipped
        // settings: overriding works value by value.
        File.WriteAllText(_run.Folder.PathOf(MenuSettings.OverrideFileName), """{ "application_id": "org.example.wings" }""");

        var overridden = MenuSettings.Load(_run.Folder, _run.Services.Log);

        Assert.Equal("market://details?id=com.cratewing.game&hl=en", shipped.StoreAddress);
        Assert.Equal("market://details?id=org.example.wings&hl=en", overridden.StoreAddress);
        Assert.Equal(shipped.PrivacyPolicyAddress, overridden.PrivacyPolicyAddress);
    }

    [Fact]
    public void A_broken_menu_settings_file_is_logged_and_the_shipped_values_are_used()
    {
        File.WriteAllText(_run.Folder.PathOf(MenuSettings.OverrideFileName), "{ not json");

        var settings = MenuSettings.Load(_run.Folder, _run.Services.Log);

        Assert.Equal("com.cratewing.game", settings.ApplicationId);
        Assert.Contains(((MemoryLog)_run.Services.Log).Lines, l => l.Contains("menu_settings.json"));
    }

    [Fact]
    public void A_web_privacy_address_is_opened_as_it_stands()
    {
        File.WriteAllText(_run.Folder.PathOf(MenuSettings.OverrideFileName), """{ "privacy_policy_address": "https://example.org/privacy" }""");
        // The menu was started before the file was written, so the new address can only appear if
        // it is read after that.
        _run.Menu.PrivacyPolicy();
        _run.Frames(1);

        _run.Tap("Read policy");

        Assert.Equal(["https://example.org/privacy"], _run.System.OpenedAddresses);
    }
}
