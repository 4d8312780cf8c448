/*
 * Stores baked pictures and synthesized clips in a temporary folder, spoils or outdates the files,
 * and checks that Load gives null for them. The Pictures and Clips helpers open a new cache over
 * the same folder on each call, so what one step leaves for the next is the file on disk. The
 * damage, odd-file and other-build tests check Load first, then call AssertPictureRemade or
 * AssertClipRemade, which take the start-up path and check that a good file has replaced the bad
 * one.
 */
using Cratewing.Art;
using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Drawing;
using Cratewing.Platform.Services;
using Cratewing.Sound;
using Cratewing.Sound.Synth;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop.Cache;

/// <summary>
/// What start-up reads back from its cache: a whole file made by the same build for the same recipe, and
/// nothing else. Every damaged or stale file is made again from its recipe and written over.
/// </summary>
public class AssetCacheTests : IDisposable
{
    private const string Picture = "coin";
    private const string Clip = "ui_click_button";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees another's files or
    /// log lines.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    /// <summary>
    /// Crosses both kinds with the names in Damages: 2 kinds and 11 damages give 22 cases. The test
    /// looks the action up by its name, so a new entry in Damages is run for both kinds.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in new[] { "picture", "clip" })
        {
            foreach (var damage in Damages.Keys)
                data.Add(kind, damage);
        }
        return data;
    }

    /// <summary>
    /// Each action rewrites a file that has already been stored whole. The fixed offsets 7, 10 and
    /// 24 rest on the header layout of CacheFile; if that layout moves they must move with it, or
    /// an entry damages a different field from the one it names.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["empty"] = path => File.WriteAllBytes(path, []),
        ["cut inside the header"] = path => Keep(path, CacheFile.HeaderSize / 2),
        ["cut inside the contents"] = path => Keep(path, (int)new FileInfo(path).Length - 7),
        ["one content byte changed"] = path => Change(path, at: CacheFile.HeaderSize + 5),
        ["last content byte changed"] = path => Change(path, at: (int)new FileInfo(path).Length - 1),
        ["checksum changed"] = path => Change(path, at: CacheFile.HeaderSize - 1),
        ["key changed"] = path => Change(path, at: 10),
        ["another layout's mark"] = path => Change(path, at: 7),
        ["length that disagrees with the file"] = path => Change(path, at: 24),
        ["bytes added at the end"] = path => File.AppendAllText(path, "more"),
        ["noise"] = path => File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11))]),
    };

    [Fact]
    public void A_stored_picture_reads_back_as_it_was_baked()
    {
        var cache = Pictures("build 1");
        var baked = Bake(Picture);

        cache.Store(baked);
        var loaded = cache.Load(baked.Info);

        Assert.NotNull(loaded);
        Assert.Equal(baked.MipmappedPixels, loaded.MipmappedPixels);
        Assert.Equal(baked.Levels, loaded.Levels);
    }

    [Theory]
    [InlineData(Clip)]
    [InlineData("background_music")]
    public void A_stored_clip_reads_back_as_the_16_bit_samples_the_device_plays(string name)
    {
        var cache = Clips("build 1");
        var made = ClipFinish.Finish(ClipLibrary.Create(name));

        cache.Store(made);
        var loaded = cache.Load(name);

        Assert.NotNull(loaded);
        Assert.Equal(made.SampleRate, loaded.SampleRate);
        // The file keeps 16 bits a sample, so a loaded sample may differ slightly from the one
        // made; both sides are turned into 16-bit values before they are compared.
        Assert.Equal(Pcm16.FromSamples(made.Samples), Pcm16.FromSamples(loaded.Samples));
        // Header, one 4-byte sample rate, then 2 bytes a sample: 1000 samples take 2004 bytes
        // after the header.
        Assert.Equal(CacheFile.HeaderSize + sizeof(int) + made.Samples.Length * sizeof(short), new FileInfo(cache.PathOf(name)).Length);
    }

    [Fact]
    public void A_clip_stored_as_floats_by_the_old_layout_is_made_again_as_16_bit()
    {
        var keys = new RecipeKeys("build 1");
        var made = ClipFinish.Finish(ClipLibrary.Create(Clip));
        var path = Clips("build 1").PathOf(Clip);
        var rate = BitConverter.GetBytes(made.SampleRate);
        // The file is written by CacheFile itself, with a key made for the same build and clip, so
        // the contents must give it away: 1000 samples fill 4000 bytes as floats, against 2000 as
        // 16-bit values.
        CacheFile.Write(path, keys.For($"clip {Clip}"), rate, System.Runtime.InteropServices.MemoryMarshal.AsBytes(made.Samples.AsSpan()).ToArray());

        Assert.Null(Clips("build 1").Load(Clip));
        AssertClipRemade("build 1");
        // The 16-bit size at the same path shows that the remade clip was written over the float
        // file.
        Assert.Equal(CacheFile.HeaderSize + sizeof(int) + made.Samples.Length * sizeof(short), new FileInfo(path).Length);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_never_trusted_and_is_made_again(string kind, string damage)
    {
        var path = kind == "picture" ? StorePicture("build 1") : StoreClip("build 1");

        Damages[damage](path);

        if (kind == "picture")
        {
            Assert.Null(Pictures("build 1").Load(Describe(Picture)));
            AssertPictureRemade("build 1");
        }
        else
        {
            Assert.Null(Clips("build 1").Load(Clip));
            AssertClipRemade("build 1");
        }
    }

    /// <summary>
    /// Inside this class the method's name hides the OddFiles class, so the class has to be written
    /// as Support.OddFiles.
    /// </summary>
    public static TheoryData<string, string> OddFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in new[] { "picture", "clip" })
        {
            foreach (var odd in Support.OddFiles.Kinds())
                data.Add(kind, odd);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void A_cache_file_that_is_no_small_file_is_made_again_without_reading_it(string kind, string odd)
    {
        var path = kind == "picture" ? Pictures("build 1").PathOf(Describe(Picture)) : Clips("build 1").PathOf(Clip);
        // Nothing has been stored yet, so the cache's folder may not exist, and the odd file could
        // not be placed without this.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Support.OddFiles.Make(odd, path);

        // Load runs under a limit of 10 seconds, so one that blocks on the odd file ends as a
        // failure rather than a hang.
        var read = Support.OddFiles.WithinSeconds(() => kind == "picture" ? Pictures("build 1").Load(Describe(Picture)) is null : Clips("build 1").Load(Clip) is null, seconds: 10);

        Assert.True(read);
        if (kind == "picture")
            AssertPictureRemade("build 1");
        else
            AssertClipRemade("build 1");
    }

    [Fact]
    public void Files_left_by_another_build_are_stale_and_made_again()
    {
        StorePicture("build 1");
        StoreClip("build 1");

        // The build name goes into each key, so files that are whole in every other way are
        // refused under another build.
        Assert.Null(Pictures("build 2").Load(Describe(Picture)));
        Assert.Null(Clips("build 2").Load(Clip));
        AssertPictureRemade("build 2");
        AssertClipRemade("build 2");
    }

    [Fact]
    public void A_picture_whose_recipe_changed_is_stale()
    {
        StorePicture("build 1");
        var info = Describe(Picture);

        // Name and build stay the same and one flag is flipped: the description itself, not only
        // the name, must count in deciding whether a file is current.
        Assert.Null(Pictures("build 1").Load(info with { TilesHorizontally = !info.TilesHorizontally }));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_gives_the_picture_and_says_so_once()
    {
        // A file where the cache's folder should be: nothing can be written under it.
        var blocked = Path.Combine(_folder.Path, "blocked");
        File.WriteAllText(blocked, "");
        var cache = new PictureCache(blocked, new RecipeKeys("build 1"));
        var failures = new CacheFailures(_log);

        var first = PictureBaker.LoadOrBake(Describe(Picture), cache, failures);
        // Both pictures fail to store and both calls share one CacheFailures, so a single log line
        // shows that the second failure was kept quiet.
        PictureBaker.LoadOrBake(Describe("crate"), cache, failures);

        Assert.Equal(Bake(Picture).MipmappedPixels, first.MipmappedPixels);
        Assert.Single(_log.Lines);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Call this after checking that Load gives null, because it would also pass with a good file
    /// in place. LoadOrBake must return the pixels of a fresh bake, a new cache must then find the
    /// file, and the empty log shows that a bad file is not reported as a failure.
    /// </summary>
    private void AssertPictureRemade(string build)
    {
        var remade = PictureBaker.LoadOrBake(Describe(Picture), Pictures(build), new CacheFailures(_log));

        Assert.Equal(Bake(Picture).MipmappedPixels, remade.MipmappedPixels);
        Assert.NotNull(Pictures(build).Load(Describe(Picture)));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Does for a clip what AssertPictureRemade does for a picture. The samples are compared with
    /// no 16-bit step, because a remade clip comes from the synthesizer and not from the file.
    /// </summary>
    private void AssertClipRemade(string build)
    {
        var remade = StartupClips.LoadOrSynthesize(Clip, Clips(build), new CacheFailures(_log));

        Assert.Equal(ClipFinish.Finish(ClipLibrary.Create(Clip)).Samples, remade.Samples);
        Assert.NotNull(Clips(build).Load(Clip));
        Assert.Empty(_log.Lines);
    }

    private string StorePicture(string build)
    {
        var cache = Pictures(build);
        cache.Store(Bake(Picture));
        return cache.PathOf(Describe(Picture));
    }

    /// <summary>
    /// The clip goes in without ClipFinish, which the callers can afford: they only need a valid
    /// file to damage or outdate.
    /// </summary>
    private string StoreClip(string build)
    {
        var cache = Clips(build);
        cache.Store(ClipLibrary.Create(Clip));
        return cache.PathOf(Clip);
    }

    private PictureCache Pictures(string build) => new(Path.Combine(_folder.Path, "pictures"), new RecipeKeys(build));

    private ClipCache Clips(string build) => new(Path.Combine(_folder.Path, "clips"), new RecipeKeys(build));

    private static PictureInfo Describe(string name) => PictureCatalogue.Describe(name);

    /// <summary>
    /// Bakes anew on each call. The tests compare separate bakes, so baking must give the same
    /// pixels each time.
    /// </summary>
    private static BakedPicture Bake(string name) => BakedPicture.From(Describe(name), PictureCatalogue.Bake(name));

    /// <summary>
    /// The length must not be more than the file's own, or the range throws.
    /// </summary>
    private static void Keep(string path, int length)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..length]);
    }

    /// <summary>
    /// A mask that is not zero changes the byte whatever it held, where a fixed value might match
    /// it: 0x00 becomes 0x5A and 0x5A becomes 0x00. The file's length stays the same.
    /// </summary>
    private static void Change(string path, int at)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }
}
