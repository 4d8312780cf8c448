using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Record;
using Cratewing.Tests.Replay;
using Cratewing.Tests.Scenes.Levels;
using Cratewing.World;

namespace Cratewing.Tests.Level;

/// <summary>The result page's Watch button plays the run just flown: the newest replay of this level.</summary>
public sealed class WatchRunTests
{
    [Fact]
    public void Watch_asks_the_window_for_the_newest_replay_of_this_level()
    {
        var run = new LevelRun(1, record: () => PlayerData.current_level = 1);
        var shelf = new ReplayShelf(run.Scenario.Folder.Path, new MemoryLog());
        var noon = new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);
        shelf.Put(ReplaySamples.Level() with { Scene = 2 }, noon);
        var flown = shelf.Put(ReplaySamples.Level() with { Scene = 2 }, noon.AddMinutes(1));
        shelf.Put(ReplaySamples.Level() with { Scene = 3 }, noon.AddMinutes(2));
        run.Scenario.Seconds(1);
        player_score.gen_score = 50;
        run.Level.level_complete();
        run.Scenario.Seconds(4);

        var watch = PanelChild(12);
        Assert.Equal("Watch", watch.Transform.GetChild(2).SceneObject.Get<Label>()!.Text);
        run.Scenario.Input.Tap(watch.Get<Button>()!.Rect.Centre);
        run.Scenario.Frames(2);

        Assert.Equal(flown, run.Scenario.Engine.WatchRequest);

        // The replay's own level replaces the shared links and counters; the waiting level gets its own back.
        var page = level_design.level_complete_page;
        var pool = object_pool.cloud_pool;
        level_design.level_complete_page = null;
        object_pool.cloud_pool = null;
        player_score.gen_score = 7;
        run.Scenario.Engine.TakeWatchRequest();
        run.Scenario.Frames(1);
        Assert.Same(page, level_design.level_complete_page);
        Assert.Same(pool, object_pool.cloud_pool);
        Assert.Equal(50, player_score.gen_score);
    }

    private static SceneObject PanelChild(int index) =>
        level_design.level_complete_page!.Transform.GetChild(0).GetChild(index).SceneObject;
}
