/*
 * Plays short campaigns in a fresh seeded game and checks them from three sides: the printed
 * lines, the summary, and the record read back from the save file. Coins tie these together, since
 * the saved balance must equal the starting coins plus the credited coins less the purchases.
 * Outcomes are not fixed in advance, so the expectations are worked out from what the plays
 * report.
 */
using System.Text.RegularExpressions;
using Cratewing.Autoplay;
using Cratewing.Autoplay.Campaign;
using Cratewing.Record;
using Cratewing.Tests.EndToEnd;

namespace Cratewing.Tests.Autoplay;

public sealed partial class CampaignRunTests
{
    private const int StartingCoins = 2000;

    // What the list's first purchases cost a new player in the menu: the jet, its gun, the first special
    // gun, the jet's gun again, then its bullet boost three times.
    private static readonly int[] ListPrices = [1500, 300, 200, 900, 300, 600, 900];

    /// <summary>
    /// Levels run from 1 to 20 and health from 0 to 100, both without leading zeros; the anchors
    /// refuse any extra text.
    /// </summary>
    [GeneratedRegex(@"^play \d+ level ([1-9]|1[0-9]|20) (completed|lost) score \d+ stars [0-3] coins \d+ health (100|[1-9]?[0-9])$")]
    private static partial Regex PlayLine();

    [GeneratedRegex(@"^campaign (finished|stalled) plays \d+ minutes \d+\.\d coins \d+ purchases \d+$")]
    private static partial Regex LastLine();

    [Fact]
    public void A_short_campaign_prints_a_line_a_play_and_buys_down_the_list_at_the_menu_prices()
    {
        using var game = GameRun.Fresh(seed: 3);
        game.Host.Start(0);
        var plays = new List<CampaignPlay>();

        // Play hands over its plays through the callback. The limit of two stops it long before
        // the last level, which is why the summary must say stalled.
        var summary = new CampaignRun(game.Host, game.Pilot, BuyingRule.List).Play(plays.Add, maxPlays: 2);

        Assert.Equal([1, 2], plays.Select(p => p.Play));
        Assert.All(plays, p => Assert.Matches(PlayLine(), p.Line));
        Assert.Equal(1, plays[0].Result.Level);
        // Only a completed level moves the campaign on; after a loss the same level is played
        // again.
        Assert.Equal(plays[0].Result.Outcome == LevelOutcome.Completed ? 2 : 1, plays[1].Result.Level);
        Assert.Matches(LastLine(), summary.Line);
        Assert.StartsWith("campaign stalled plays 2 ", summary.Line, StringComparison.Ordinal);
        // Coins picked up in a lost play are reported in its line but not credited.
        Assert.Equal(plays.Where(p => p.Result.Outcome == LevelOutcome.Completed).Sum(p => p.Result.Coins), summary.CoinsCredited);

        // The starting coins buy the jet, its gun and the first special gun before the first play.
        var saved = save_system.load_data(save_system.SaveFileName)!;
        // The first three prices add up to 2000, exactly the starting coins, so at least three
        // purchases are certain. The upper bound keeps the sum below within the known prices.
        Assert.InRange(summary.Purchases, 3, ListPrices.Length);
        // A price of 0 in the record marks an item as bought.
        Assert.Equal(0, saved.plane_price[2]);
        Assert.Equal(2, saved.player_current_plane);
        Assert.Equal(0, saved.special_gun_price[0]);
        // With three purchases the starting coins are used up and the balance equals the credited
        // coins; a fourth would take 900 of those.
        Assert.Equal(StartingCoins + summary.CoinsCredited - ListPrices.Take(summary.Purchases).Sum(), saved.coin);
    }

    [Theory]
    [InlineData(BuyingRule.Never)]
    [InlineData(BuyingRule.Cheap)]
    public void The_other_rules_buy_nothing_or_the_cheapest_while_coins_last(BuyingRule rule)
    {
        using var game = GameRun.Fresh(seed: 5);
        game.Host.Start(0);
        var plays = new List<CampaignPlay>();

        var summary = new CampaignRun(game.Host, game.Pilot, rule).Play(plays.Add, maxPlays: 1);

        var saved = save_system.load_data(save_system.SaveFileName)!;
        Assert.Matches(PlayLine(), Assert.Single(plays).Line);
        if (rule == BuyingRule.Never)
        {
            Assert.Equal(0, summary.Purchases);
            Assert.Equal(StartingCoins + summary.CoinsCredited, saved.coin);
            Assert.Equal(0, saved.player_current_plane);
        }
        else
        {
            // The cheapest first: the first plane's four 100-coin upgrades come before any store item.
            Assert.True(summary.Purchases >= 4, summary.Line);
            // A new player's values for the first plane; one purchase in each column must leave
            // all four higher.
            var fresh = new[] { 1, 5, 5, 5 };
            Assert.All(Enumerable.Range(0, 4), column => Assert.True(saved.player_data[0, column] > fresh[column], $"column {column} not raised"));
            // Four upgrades at 100 leave at most 1600 of the starting coins, and the lower bound
            // keeps spending within those 2000.
            Assert.InRange(saved.coin - summary.CoinsCredited, 0, StartingCoins - 400);
        }
    }
}
