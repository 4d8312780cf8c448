using System.Numerics;

namespace Cratewing.Scenes.Showcase;

/// <summary>Cuts an area of the screen into the grid of equal cells that gives the most room to each of a number of items.</summary>
public static class GalleryGrid
{
    /// <summary>Cell centres row by row, top left first, and the cell size; cells are wider than tall by <paramref name="aspect"/>.</summary>
    public static (IReadOnlyList<Vector2> Centres, Vector2 Cell) Cells(int count, Vector2 centre, Vector2 area, float aspect = 1.3f)
    {
        if (count <= 0)
            return ([], Vector2.Zero);
        var bestColumns = 1;
        var bestSide = 0f;
        for (var columns = 1; columns <= count; columns++)
        {
            var rows = (count + columns - 1) / columns;
            var side = MathF.Min(area.X / columns / aspect, area.Y / rows);
            if (side > bestSide)
            {
                bestSide = side;
                bestColumns = columns;
            }
        }
        var rowCount = (count + bestColumns - 1) / bestColumns;
        var cell = new Vector2(area.X / bestColumns, area.Y / rowCount);
        var topLeft = centre + new Vector2(-area.X, area.Y) * 0.5f;
        var centres = new Vector2[count];
        for (var i = 0; i < count; i++)
            centres[i] = topLeft + new Vector2((i % bestColumns + 0.5f) * cell.X, -(i / bestColumns + 0.5f) * cell.Y);
        return (centres, cell);
    }
}
