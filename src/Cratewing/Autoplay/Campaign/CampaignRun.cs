using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes.Levels;

namespace Cratewing.Autoplay.Campaign;

/// <summary>
/// A whole campaign played by the autoplay pilot as a new player: from the main menu it plays the
/// lowest level not yet completed (so a lost level is played again), and after every play goes back
/// to the menu and buys by its rule through the menu's own pages before the next. The menu's privacy
/// panel is accepted with its button. The level is chosen on the menu's map and opened at once, as
/// the play button's slide and the loading screen would open it.
/// </summary>
public sealed class CampaignRun(GameHost host, AutoplayInput pilot, BuyingRule rule)
{
    /// <summary>A campaign still unfinished after this many plays has stalled.</summary>
    public const int MaxPlays = 300;

    // Frames the menu is given to come up after a level, far more than a scene change takes.
    private const int MenuFramesLimit = 600;

    private readonly CampaignBuyer _buyer = new(rule);
    private readonly bool[] _completed = new bool[LevelScene.Count];

    /// <summary>
    /// Plays from the main menu the host has open until every level is completed or
    /// <paramref name="maxPlays"/> plays are over; <paramref name="report"/> hears each play as it ends.
    /// </summary>
    /// <exception cref="InvalidOperationException">The menu did not come up, or a level did not end within the time limit.</exception>
    public CampaignSummary Play(Action<CampaignPlay> report, int maxPlays = MaxPlays)
    {
        var plays = 0;
        var seconds = 0.0;
        var coins = 0;
        var purchases = 0;
        while (NextLevel() is { } level && plays < maxPlays)
        {
            var menu = AwaitMenu();
            purchases += Shop();
            menu.Game_Level_Management.select_level(level);
            host.Engine.LoadScene(level + 1);
            pilot.Flying = true;
            var health = new LowestHealth();
            var result = LevelRun.Play(host, afterFrame: health.Sample)
                ?? throw new InvalidOperationException($"level {level + 1} did not end within {LevelRun.DefaultLimitSeconds} s of game time");
            plays++;
            seconds += result.Seconds;
            var completed = result.Outcome == LevelOutcome.Completed;
            if (completed)
            {
                _completed[level] = true;
                coins += result.Coins;
            }
            report(new CampaignPlay(plays, result, health.After(result.Outcome)));
            pilot.Flying = false;
            host.Engine.LoadScene(0);
        }
        return new CampaignSummary(NextLevel() == null, plays, seconds, coins, purchases);
    }

    private int? NextLevel()
    {
        var next = Array.IndexOf(_completed, false);
        return next < 0 ? null : next;
    }

    // The menu once its first frame has run (it loads the record and draws the map then): the scene
    // is built at the end of a frame and starts in the next. The pilot keeps its hands off meanwhile.
    private main_menu_ui AwaitMenu()
    {
        pilot.Flying = false;
        Scene? opened = null;
        for (var frame = 0; frame < MenuFramesLimit; frame++)
        {
            if (host.Engine.ActiveScene is { Number: 0 } scene)
            {
                if (ReferenceEquals(scene, opened))
                    return SceneSearch.First<main_menu_ui>(scene) ?? throw new InvalidOperationException("scene 0 has no main menu");
                opened = scene;
            }
            host.RunFrame();
        }
        throw new InvalidOperationException("the main menu did not come up");
    }

    private int Shop()
    {
        var scene = host.Scene;
        if (SceneSearch.First<Button>(scene, static b => b.OnClick?.Method.Name == MenuPilot.AcceptOperation) is { } accept && HudButtons.Usable(accept))
            accept.OnClick!();
        if (rule == BuyingRule.Never || MenuShop.Open(scene) is not { } shop)
            return 0;
        // The store page reads the chosen items on its first frame.
        host.RunFrame();
        shop.ShowUpgrades();
        return _buyer.Spend(shop);
    }
}
