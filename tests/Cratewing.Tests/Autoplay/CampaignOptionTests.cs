using Cratewing.Autoplay.Campaign;
using Cratewing.Desktop.Launch;

namespace Cratewing.Tests.Autoplay;

public class CampaignOptionTests
{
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
}
