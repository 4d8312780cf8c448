/*
 * Caps what the later worlds cost in memory: the mip-chain bytes of the whole picture catalogue
 * may be at most 1.5 times those of the catalogue without their pictures.
 */
using Cratewing.Art;
using Cratewing.Desktop.Drawing;
using Cratewing.Scenes.Worlds;

namespace Cratewing.Tests.Desktop;

public sealed class WorldCacheTests
{
    [Fact]
    public void The_three_worlds_after_the_meadow_add_at_most_half_to_the_baked_pictures()
    {
        static long Bytes(IEnumerable<string> names) => names.Sum(n => MipChain.ByteCount(PictureCatalogue.Describe(n).Width, PictureCatalogue.Describe(n).Height));
        // World 0's first detail picture counts as an addition too, so the baseline leaves it out.
        var added = WorldBook.All.Skip(1).SelectMany(w => w.OwnPictures).Append(WorldBook.All[0].Detail.Pictures[0]).ToHashSet();

        var all = Bytes(PictureCatalogue.Names);
        var meadowOnly = Bytes(PictureCatalogue.Names.Where(n => !added.Contains(n)));

        Assert.True(all <= 1.5 * meadowOnly, $"{all / 1e6:0.0} MB of baked pictures against {meadowOnly / 1e6:0.0} MB with the meadow alone");
    }
}
