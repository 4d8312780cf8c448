using System.Numerics;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// Where a level's world sits. The view is centred on x −28.075, the middle of the stick's flying area
/// (−35.87 to −20.28), so the plane flies in the view's left half; the spawner's slot table then lies
/// beyond the view's right edge as it is, and everything drifts in. The spawn point and the clean-up
/// areas are placed from the view's centre; the clean-up areas reach past the view's left edge, so
/// nothing is returned or destroyed while it can be seen.
/// </summary>
public static class LevelGeometry
{
    public const float CameraX = SlotTableViewCentre;
    public const float HalfHeight = 5;
    public const float HalfWidth = HalfHeight * 16f / 9f;
    public const float ViewLeft = CameraX - HalfWidth;
    public const float ViewRight = CameraX + HalfWidth;

    /// <summary>The centre of the view the slot table was laid out for.</summary>
    public const float SlotTableViewCentre = -28.075f;

    /// <summary>How far right of the table's own numbers this level's spawner places things.</summary>
    public const float SlotShift = CameraX - SlotTableViewCentre;

    /// <summary>The spawn point: a scenery piece placed here starts just beyond the view's right edge.</summary>
    public const float SpawnX = CameraX + 20;

    /// <summary>The spawner's area runs right from the spawn point, wide enough to hold a whole new piece.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) SpawnerArea = (new(SpawnX + 20, 0), new(40, 14));

    /// <summary><c>child_destroyer</c>: what leaves this box (past the view's left edge, or far above or below) is done with.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) ChildDestroyerArea = (new(CameraX + 24.5f, 1), new(71, 16));

    /// <summary><c>end_</c>: a little larger, so clouds and spawned targets meet <c>child_destroyer</c> first.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) EndArea = (new(CameraX + 24.5f, 1), new(75, 18));

    /// <summary>Seconds from the start of a level to its first wave set.</summary>
    public const float FirstSetAfter = 3;
}
