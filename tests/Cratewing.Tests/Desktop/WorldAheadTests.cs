/*
 * Checks that WorldAhead.ExceptOtherWorlds, run over the full picture and clip catalogues, keeps
 * the selected level's world and the shared art and music. The level reaches it through the static
 * PlayerData, not as an argument.
 */
using Cratewing.Art;
using Cratewing.Desktop.Launch;
using Cratewing.Record;
using Cratewing.Scenes.Worlds;
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Desktop;

public sealed class WorldAheadTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(7, 1)]
    [InlineData(14, 2)]
    [InlineData(19, 3)]
    public void Start_up_makes_everything_but_the_worlds_the_selected_level_is_not_in(int selected, int world)
    {
        PlayerData.current_level = selected;

        var pictures = WorldAhead.ExceptOtherWorlds(PictureCatalogue.Names).ToHashSet();
        var clips = WorldAhead.ExceptOtherWorlds(ClipLibrary.Names).ToHashSet();

        for (var k = 0; k < WorldBook.All.Count; k++)
        {
            var look = WorldBook.All[k];
            // For an unselected world this asks just that one of its own pictures is missing,
            // since All turns false at the first gap.
            Assert.Equal(k == world, look.OwnPictures.All(pictures.Contains));
            Assert.Equal(k == world, clips.Contains(look.Music));
        }
        Assert.Contains("fog", pictures);
        Assert.Contains("cloud_big", pictures);
        Assert.Contains("ui_background_music", clips);
    }
}
