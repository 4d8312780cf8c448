using System.Numerics;

namespace Cratewing.World;

/// <summary>
/// Where the spawner places things, in world units: 17 columns 1.58 apart from −2.63 and 4 rows, of
/// which the random draws use the first 16 columns and the first 3 rows.
/// </summary>
public static class SlotTable
{
    public const int UsedColumns = 16;
    public const int UsedRows = 3;
    public const float FirstColumn = -2.63f;
    public const float ColumnStep = 1.58f;

    public static readonly float[] Rows = [3, 1.18f, -0.78f, -2.73f];

    /// <summary>The bosses enter here, at depth 0, whatever the spawn point.</summary>
    public static readonly Vector3 BossPlace = new(-11, 0.91f, 0);

    /// <summary>The columns, summed one step at a time in single precision as the spawner always has.</summary>
    public static float[] Columns()
    {
        var columns = new float[UsedColumns + 1];
        columns[0] = FirstColumn;
        for (var k = 1; k < columns.Length; k++)
            columns[k] = columns[k - 1] + ColumnStep;
        return columns;
    }
}
