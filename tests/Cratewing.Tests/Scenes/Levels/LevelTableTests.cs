/*
 * Checks the text table of levels against the player record it is computed from. The default
 * record is loaded first, then the header, the number of rows and the cells of each row are
 * compared with the per-level totals.
 */
using System.Globalization;
using Cratewing.Record;
using Cratewing.Scenes.Levels;
using Cratewing.Tests.Record;

namespace Cratewing.Tests.Scenes.Levels;

public sealed class LevelTableTests
{
    [Fact]
    public void The_table_has_a_line_per_level_whose_figures_agree_with_each_other()
    {
        using var record = new RecordTestContext();
        PlayerData.default_data_lode();

        var lines = LevelTable.Lines(PlayerData.level_total_score).ToList();

        Assert.Equal(LevelTable.Header, lines[0]);
        Assert.Equal(1 + LevelScene.Count, lines.Count);
        for (var i = 0; i < LevelScene.Count; i++)
        {
            var cells = lines[i + 1].Split(' ');
            Assert.Equal(LevelTable.Header.Split(' ').Length, cells.Length);
            Assert.Equal(i.ToString(CultureInfo.InvariantCulture), cells[0]);
            var maximum = int.Parse(cells[6], CultureInfo.InvariantCulture);
            var reference = int.Parse(cells[7], CultureInfo.InvariantCulture);
            // Cell 8 must equal cell 6 over cell 7; the cast avoids whole-number division, and
            // 0.001 leaves room for rounding in the printed text.
            Assert.Equal((double)maximum / reference, double.Parse(cells[8], CultureInfo.InvariantCulture), 0.001);
            Assert.Equal(PlayerData.level_total_score[i], reference);
        }
    }
}
