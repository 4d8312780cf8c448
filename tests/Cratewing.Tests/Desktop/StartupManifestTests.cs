/*
 * Covers the small text file that lists the pictures, clips and font faces the first frame needs,
 * one to a line. Write and Read must agree on content and order. Reading is forgiving: a bad line
 * is dropped by itself, while a missing, oversized or unusual file gives null, which callers take
 * as having no manifest.
 */
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Launch;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop;

public class StartupManifestTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PathOf(string name) => Path.Combine(_folder.Path, name);

    [Fact]
    public void A_written_manifest_reads_back_in_its_order()
    {
        var manifest = new StartupManifest(["sky", "coin"], ["ui_background_music"], [new FaceSize(true, 128), new FaceSize(false, 26)]);

        manifest.Write(PathOf("first-frame-0.txt"));
        var read = StartupManifest.Read(PathOf("first-frame-0.txt"));

        Assert.NotNull(read);
        // Comparing the whole text also covers the clips, which have no check of their own below.
        Assert.Equal(manifest.Text(), read.Text());
        Assert.Equal(["sky", "coin"], read.Pictures);
        Assert.Equal([new FaceSize(true, 128), new FaceSize(false, 26)], read.Faces);
    }

    [Fact]
    public void No_file_is_no_manifest_so_everything_is_made_at_once()
    {
        Assert.Null(StartupManifest.Read(PathOf("missing.txt")));
    }

    /// <summary>
    /// A line needs a known kind and the right number of words, and a face also needs a positive
    /// size that fits an integer. The last case shows good lines surviving on both sides of a bad
    /// one.
    /// </summary>
    [Theory]
    [InlineData("picture", "")]
    [InlineData("picture a b", "")]
    [InlineData("face bold", "")]
    [InlineData("face italic 20", "")]
    [InlineData("face bold -20", "")]
    [InlineData("face bold 99999999999", "")]
    [InlineData("sound boom", "")]
    [InlineData("\0\u00ff garbage", "")]
    [InlineData("picture sky\nface regular twenty\nclip coin_get", "picture sky\nclip coin_get\n")]
    public void Lines_that_do_not_read_are_skipped(string text, string kept)
    {
        File.WriteAllText(PathOf("m.txt"), text);

        // A file with nothing but bad lines still gives a manifest, an empty one, not null.
        Assert.Equal(kept, StartupManifest.Read(PathOf("m.txt"))!.Text());
    }

    [Fact]
    public void A_file_too_large_to_be_a_manifest_is_not_read()
    {
        // Twelve bytes repeated MaxBytes / 10 times come to about 1.2 times the limit, all of it
        // valid lines, so only the size can be the reason for refusal.
        File.WriteAllText(PathOf("m.txt"), string.Concat(Enumerable.Repeat("picture sky\n", StartupManifest.MaxBytes / 10)));

        Assert.Null(StartupManifest.Read(PathOf("m.txt")));
    }

    public static TheoryData<string> OddFileKinds => OddFiles.Kinds();

    [Theory]
    [MemberData(nameof(OddFileKinds))]
    public void A_manifest_that_is_no_small_file_is_no_manifest_and_read_at_once(string kind)
    {
        OddFiles.Make(kind, PathOf("first-frame-0.txt"));

        // The answer has to be prompt as well as null, hence the time limit around the read.
        Assert.Null(OddFiles.WithinSeconds(() => StartupManifest.Read(PathOf("first-frame-0.txt")), seconds: 10));
    }

    public void Dispose() => _folder.Dispose();
}
