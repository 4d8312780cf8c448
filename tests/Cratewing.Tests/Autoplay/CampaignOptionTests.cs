/*
 * Checks how campaign options are parsed and that DesktopGame.Run refuses to start a campaign over
 * existing progress. The refusal runs through the real entry point in a temporary folder.
 */
using Cratewing.Autoplay.Campaign;
using Cratewing.Desktop.Launch;
using Cratewing.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Autoplay;

public class CampaignOptionTests
{
    /// <summary>
    /// Without a buy option the rule is List. The value may follow a space or an equals sign, and
    /// the switches may come in any order.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--autoplay", "--campaign" }, BuyingRule.List)]
    [InlineData(new[] { "--headless", "--autoplay", "--campaign", "--buy", "cheap", "--seed", "4" }, BuyingRule.Cheap)]
    [InlineData(new[] { "--campaign", "--buy=never", "--autoplay", "--headless" }, BuyingRule.Never)]
    public void A_campaign_is_read_with_its_buying_rule(string[] args, BuyingRule rule)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Null(parsed.Error);
        Assert.True(parsed.Options!.Campaign);
        Assert.Equal(rule, parsed.Options.Buy);
    }

    [Theory]
    [InlineData(save_system.SaveFileName)]
    [InlineData(save_system.OlderSaveFileName)]
    public void A_campaign_refuses_a_data_folder_with_a_save_and_leaves_it_untouched(string saveName)
    {
        using var folder = new TempFolder();
        // The name is appended without a separator, so the folder's path must already end in one.
        var save = folder.Path + saveName;
        byte[] progress = [1, 2, 3, 4];
        File.WriteAllBytes(save, progress);

        var exit = DesktopGame.Run(new LaunchOptions { Headless = true, Autoplay = true, Campaign = true, DataDir = folder.Path });

        Assert.Equal(CommandLine.UsageExitCode, exit);
        Assert.Equal(progress, File.ReadAllBytes(save));
        // Comparing the listing as well as the bytes catches a run that adds files beside the
        // save.
        Assert.Equal([save], Directory.GetFileSystemEntries(folder.Path));
    }
}
