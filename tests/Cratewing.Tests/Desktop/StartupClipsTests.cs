/*
 * Covers the clips needed at start-up: found by name, synthesized when missing, cached on disk and
 * noted in the order of asking. Find hands out one shared instance per name, and MakeAhead
 * prepares a list of names before they are needed. A music loop may be handed out before its
 * samples are ready and is filled in later.
 */
using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Platform.Services;
using Cratewing.Sound;
using Cratewing.Sound.Synth;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop;

public class StartupClipsTests : IDisposable
{
    private const string Clip = "ui_click_button";

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    /// <summary>
    /// Each call builds a new instance over the same folder and key, so a second call would stand
    /// for the next start-up, with the disk cache as its only memory.
    /// </summary>
    private StartupClips Clips() => new(new ClipCache(_folder.Path, new RecipeKeys("build 1")), _log);

    [Fact]
    public void A_clip_is_the_synthesizers_and_is_made_once_for_every_scene_that_asks()
    {
        var clips = Clips();

        var first = clips.Find(Clip);
        var again = clips.Find(Clip);

        Assert.Same(first, again);
        Assert.Equal(ClipFinish.Finish(ClipLibrary.Create(Clip)).Samples, first!.Samples);
    }

    [Fact]
    public async Task A_music_loop_asked_for_before_it_is_made_is_one_clip_that_becomes_the_finished_loop()
    {
        var clips = Clips();

        var asked = clips.Find("ui_background_music")!;
        var again = clips.Find("ui_background_music");
        await clips.MakeAhead(["ui_background_music"]);

        // Identity matters here: a scene that already holds the early clip gets the finished
        // samples only if that same object is filled in, not replaced.
        Assert.Same(asked, again);
        Assert.Same(asked, clips.Find("ui_background_music"));
        Assert.Equal(ClipFinish.Finish(ClipLibrary.Create("ui_background_music")).Samples, asked.Samples);
    }

    [Fact]
    public void A_name_the_library_does_not_have_finds_no_clip()
    {
        Assert.Null(Clips().Find("no_such_clip"));
    }

    [Fact]
    public async Task Clips_made_ahead_are_cached_for_the_next_start_up()
    {
        await Clips().MakeAhead([Clip, "no_such_clip"]);

        // A separate cache object with the same key must find the clip, which proves that it
        // reached the disk. The unknown name is passed over without a log line.
        Assert.NotNull(new ClipCache(_folder.Path, new RecipeKeys("build 1")).Load(Clip));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_first_scenes_asks_are_noted_in_order_once_each_until_noting_stops()
    {
        var clips = Clips();
        clips.Find(Clip);
        clips.Find("coin_get");
        clips.Find(Clip);

        var asked = clips.StopNoting();
        clips.Find("power_up");

        Assert.Equal([Clip, "coin_get"], asked);
        // Looking up a clip after noting has stopped must not bring it into the list.
        Assert.DoesNotContain("power_up", clips.StopNoting());
    }

    public void Dispose() => _folder.Dispose();
}
