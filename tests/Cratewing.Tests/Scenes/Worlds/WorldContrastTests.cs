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

        foreach (var threat in new[] { "bullet_enemy", "warning_sign" })
        {
            var ratio = Contrast.Ratio(Backdrop.MeanOf(threat), behind);
            output.WriteLine($"{name} {threat} {ratio:0.00} L {Contrast.Luminance(Backdrop.MeanOf(threat)):0.000} behind {Contrast.Luminance(behind):0.000} {behind}");
            Assert.True(ratio >= 3, $"{threat} against the {name}: {ratio:0.00} to 1");
        }
    }
}
