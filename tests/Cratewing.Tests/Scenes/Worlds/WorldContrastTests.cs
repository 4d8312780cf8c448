/*
 * Checks that threats can be told from each world's background by comparing mean colours. Backdrop
 * averages what lies behind the flying area and Contrast turns each pair of colours into a ratio,
 * which must reach 3.
 */
using Cratewing.Craft;
using Cratewing.Scenes.Worlds;
using Xunit.Abstractions;

namespace Cratewing.Tests.Scenes.Worlds;

public sealed class WorldContrastTests(ITestOutputHelper output)
{
    public static TheoryData<string> Worlds => [.. WorldBook.Names];

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Enemy_bullets_and_missile_warnings_stand_out_from_the_world_behind_the_flying_area(string name)
    {
        var world = WorldBook.Find(name)!;
        var behind = Backdrop.Behind(world, FlightBounds.Stick);
        var sky = Backdrop.SkyBehind(world, FlightBounds.Stick);

        foreach (var threat in new[] { "bullet_enemy", "warning_sign" })
        {
            var mean = Backdrop.MeanOf(threat);
            // The bare sky is measured separately because layers could raise the blended ratio and
            // hide a poor contrast where nothing covers the sky.
            var (ratio, againstSky) = (Contrast.Ratio(mean, behind), Contrast.Ratio(mean, sky));
            output.WriteLine($"{name}: {threat} {ratio:0.00} to 1 against the sky and layers, {againstSky:0.00} against the sky");
            Assert.True(ratio >= 3, $"{threat} against the {name}'s sky and layers: {ratio:0.00} to 1");
            Assert.True(againstSky >= 3, $"{threat} against the {name}'s sky: {againstSky:0.00} to 1");
        }
    }
}
