/*
 * Flies a level headlessly to its result page, taps Watch there and checks which replay the engine
 * is asked to show. The record services, the replay shelf and the game host work on the same
 * temporary folder, so what the test puts on the shelf is what the page can find. The request
 * stays on the engine until it is taken, which the test does itself in place of a window.
 */
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Scenes;
using Cratewing.Tests.Replay;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Level;

/// <summary>The result page's Watch button plays the run just flown: the newest replay of this level, from the data folder's shelf.</summary>
public sealed class WatchRunTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Watch_asks_the_window_for_the_newest_replay_of_this_level()
    {
        var folder = new DiskDataFolder(_temp.Path);
        RecordServices.Configure(folder, new MemoryLog(), new FixedClock());
        PlayerData.default_data_lode();
        PlayerData.current_level = 1;
        PlayerData.sfx = 0;
        PlayerData.music = 0;
        save_system.save_data();
        var shelf = new ReplayShelf(_temp.Path, new MemoryLog());
        var noon = new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);
        // Three replays a minute apart: the second is the one expected, because the first is older
        // and the third, though newest of all, belongs to scene 3 and not to scene 2.
        shelf.Put(ReplaySamples.Level() with { Scene = 2 }, noon);
        var flown = shelf.Put(ReplaySamples.Level() with { Scene = 2 }, noon.AddMinutes(1));
        shelf.Put(ReplaySamples.Level() with { Scene = 3 }, noon.AddMinutes(2));
        var input = new ScriptedInput();
        var host = new GameHost(PlatformServices.Headless(folder, new InMemorySettingsStore()) with { Input = input }, SceneCatalog.Create(name => new SoundClip(name, 1000, new float[50])));
        host.Start(2);
        host.RunSeconds(1);
        player_score.gen_score = 50;
        host.Scene.FindWithTag("level_d")!.Get<level_design>()!.level_complete();
        host.RunSeconds(4);

        // The button is reached by child position, so reordering the page's children breaks this
        // lookup; the caption check below shows when it has landed on another control.
        var watch = level_design.level_complete_page!.Transform.GetChild(0).GetChild(12).SceneObject;
        Assert.Equal("Watch", watch.Transform.GetChild(2).SceneObject.Get<Label>()!.Text);
        input.Tap(watch.Get<Button>()!.Rect.Centre);
        host.RunFrames(2);

        Assert.Equal(flown, host.Engine.WatchRequest);

        // Once the viewer is back, the level runs on as it stood.
        host.Engine.TakeWatchRequest();
        // A further frame shows that one tap makes one request: the page does not ask again once
        // it has been taken.
        host.RunFrame();
        Assert.Null(host.Engine.WatchRequest);
    }
}
