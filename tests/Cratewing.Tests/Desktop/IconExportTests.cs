/*
 * Runs the icon export into a real temporary folder and inspects what it leaves behind. A
 * successful run must create the missing folder and write one PNG per desktop size, while an
 * impossible folder must give false and a log line instead of an exception. The files are judged
 * by their signature and header dimensions, not by their pixels.
 */
using System.Buffers.Binary;
using Cratewing.Art;
using Cratewing.Desktop.Launch;
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop;

public class IconExportTests
{
    [Fact]
    public void Each_desktop_size_is_written_as_a_png_of_that_size()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "icons");

        Assert.True(IconExport.Write(folder, new MemoryLog()));

        foreach (var side in AppIcon.DesktopSizes)
        {
            var png = File.ReadAllBytes(Path.Combine(folder, IconExport.FileName(side)));
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
            // The header chunk follows the eight-byte signature: width and height, big-endian.
            Assert.Equal(side, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(side, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_with_a_line_in_the_log()
    {
        using var temp = new TempFolder();
        var file = Path.Combine(temp.Path, "a-file");
        // No folder can be made beneath a path that is already a plain file, so this forces the
        // failure without touching permissions.
        File.WriteAllText(file, "");
        var log = new MemoryLog();

        Assert.False(IconExport.Write(Path.Combine(file, "icons"), log));
        Assert.Contains(log.Lines, line => line.StartsWith("Could not write the icons", StringComparison.Ordinal));
    }
}
