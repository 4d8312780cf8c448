/*
 * Covers the store that bakes pictures on demand, shares each one between callers and records
 * which were asked for first. Get makes a missing picture and notes the request, Made only looks
 * up what exists, and MakeAhead fills the store before anything is drawn. Noting runs until
 * StopNoting hands over the list, which can then guide the next start. Most tests pass no cache,
 * so they exercise the store in memory; the last one adds a cache on disk.
 */
using Cratewing.Art;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Drawing;
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop;

public class PictureStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    [Fact]
    public void A_picture_is_made_once_however_often_and_from_however_many_threads_it_is_asked_for()
    {
        var store = new PictureStore(_log, null);

        var pictures = new BakedPicture?[8];
        // Eight callers race for the same name; they must end up with one shared instance, not
        // equal copies.
        Parallel.For(0, pictures.Length, i => pictures[i] = store.Get("coin"));

        Assert.All(pictures, p => Assert.Same(pictures[0], p));
        // A direct bake serves as the reference, so the store may not alter the pixels on the way.
        Assert.Equal(BakedPicture.From(PictureCatalogue.Describe("coin"), PictureCatalogue.Bake("coin")).MipmappedPixels, pictures[0]!.MipmappedPixels);
    }

    [Fact]
    public void Made_never_makes_a_picture_while_Get_does()
    {
        var store = new PictureStore(_log, null);

        Assert.Null(store.Made("crate"));
        var crate = store.Get("crate");
        Assert.Same(crate, store.Made("crate"));
    }

    [Fact]
    public async Task Names_outside_the_catalogue_have_no_picture_and_are_skipped_when_made_ahead()
    {
        var store = new PictureStore(_log, null);

        // The unknown name comes first to show that it neither stops the rest of the list nor
        // writes to the log.
        await store.MakeAhead(["no_such_picture", "coin"]);

        Assert.Null(store.Get("no_such_picture"));
        Assert.NotNull(store.Made("coin"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_first_frames_asks_are_noted_in_order_once_each_until_noting_stops()
    {
        var store = new PictureStore(_log, null);
        store.Get("sky");
        store.Get("coin");
        store.Get("sky");

        var asked = store.StopNoting();
        // Get still serves pictures after noting has stopped; it just leaves the list alone.
        store.Get("crate");

        Assert.Equal(["sky", "coin"], asked);
        Assert.DoesNotContain("crate", store.StopNoting());
    }

    [Fact]
    public void A_picture_sent_to_the_card_ahead_is_noted_when_the_first_frame_draws_it()
    {
        // The window uploads what was made ahead through Made, which notes nothing; the first frame then
        // finds those on the card, and the first frame's list must still hold them for the next start.
        var store = new PictureStore(_log, null);
        store.Get("coin");
        _ = store.Made("sky");
        store.NoteAsked("sky");
        // Get has already noted this one, so asking again must neither add a second entry nor move
        // it.
        store.NoteAsked("coin");

        var asked = store.StopNoting();
        store.NoteAsked("crate");

        Assert.Equal(["coin", "sky"], asked);
        Assert.DoesNotContain("crate", store.StopNoting());
    }

    [Fact]
    public void Pictures_made_with_a_cache_are_read_back_by_the_next_store()
    {
        var cache = new PictureCache(_folder.Path, new RecipeKeys("build 1"));
        var first = new PictureStore(_log, cache).Get("coin");

        // The second store shares no memory with the first, only the cache folder and its key.
        var again = new PictureStore(_log, cache).Get("coin");

        Assert.True(File.Exists(cache.PathOf(PictureCatalogue.Describe("coin"))));
        Assert.Equal(first!.MipmappedPixels, again!.MipmappedPixels);
    }

    public void Dispose() => _folder.Dispose();
}
