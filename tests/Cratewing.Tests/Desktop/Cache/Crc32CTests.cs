/*
 * Checks Crc32C against known values, and checks that splitting the input over several Append
 * calls does not change Value.
 */
using System.Text;
using Cratewing.Desktop.Cache;

namespace Cratewing.Tests.Desktop.Cache;

public class Crc32CTests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xE3069283u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x22620404u)]
    public void It_gives_the_standard_check_values(string text, uint expected)
    {
        var crc = new Crc32C();
        crc.Append(Encoding.ASCII.GetBytes(text));

        Assert.Equal(expected, crc.Value);
    }

    /// <summary>
    /// The text has 43 bytes. Cuts of 1, 7 and 13 start the second part off an 8-byte boundary and
    /// 8 starts it on one; the running value must carry over either way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(13)]
    public void Parts_of_any_size_give_the_value_of_the_whole(int cut)
    {
        var bytes = Encoding.ASCII.GetBytes("The quick brown fox jumps over the lazy dog");
        var whole = new Crc32C();
        whole.Append(bytes);

        var parts = new Crc32C();
        parts.Append(bytes.AsSpan(0, cut));
        parts.Append(bytes.AsSpan(cut));

        Assert.Equal(whole.Value, parts.Value);
    }
}
