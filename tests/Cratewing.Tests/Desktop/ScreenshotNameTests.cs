/*
 * Checks how a screenshot's path is formed from its moment and kept apart from those already
 * there. Whether a file exists is asked through a delegate, so the tests touch no disk.
 */
using Cratewing.Desktop.Display;

namespace Cratewing.Tests.Desktop;

public class ScreenshotNameTests
{
    /// <summary>
    /// The offset is not zero, so the expected hour of 09 shows that the name uses the moment's own
    /// clock and not UTC.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2026, 3, 7, 9, 5, 2, TimeSpan.FromHours(1));

    [Fact]
    public void A_screenshot_goes_to_the_screenshots_folder_named_by_its_moment()
    {
        var path = ScreenshotName.Next("/data", Moment, _ => false);

        Assert.Equal(Path.Combine("/data", "screenshots", "cratewing-2026-03-07_09-05-02.png"), path);
    }

    [Theory]
    [InlineData(1, "cratewing-2026-03-07_09-05-02-2.png")]
    [InlineData(3, "cratewing-2026-03-07_09-05-02-4.png")]
    public void Screenshots_in_the_same_second_get_numbers_and_never_replace_one_another(int taken, string expected)
    {
        var existing = new HashSet<string> { Path.Combine("/data", "screenshots", "cratewing-2026-03-07_09-05-02.png") };
        // The plain name counts as the first, so numbering starts at 2: with three taken, -2 and
        // -3 exist and -4 is next.
        for (var n = 2; n <= taken; n++)
            existing.Add(Path.Combine("/data", "screenshots", $"cratewing-2026-03-07_09-05-02-{n}.png"));

        var path = ScreenshotName.Next("/data", Moment, existing.Contains);

        Assert.Equal(Path.Combine("/data", "screenshots", expected), path);
    }
}
