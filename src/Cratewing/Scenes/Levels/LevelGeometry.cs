using System.Numerics;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// Where a level's world sits. The view is centred on the plane's flying area (x −35.87 to −20.28);
/// the spawner's slots (x from −2.63) lie beyond its right edge so everything drifts in, and the
/// clean-up areas reach past its left edge so nothing is returned or destroyed while it can be seen.
/// </summary>
public static class LevelGeometry
{
    public const float CameraX = -28.075f;
    public const float HalfHeight = 5;
    public const float HalfWidth = HalfHeight * 16f / 9f;
    public const float ViewLeft = CameraX - HalfWidth;
    public const float ViewRight = CameraX + HalfWidth;

    /// <summary>The spawn point: scenery pieces start here, at the left edge of the spawner's area.</summary>
    public const float SpawnX = -8;

    /// <summary>The spawner's area runs right from the spawn point, wide enough to hold a whole new piece.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) SpawnerArea = (new(SpawnX + 20, 0), new(40, 14));

    /// <summary><c>child_destroyer</c>: what leaves this box (past the view's left edge, or far above or below) is done with.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) ChildDestroyerArea = (new(-0.5f, 1), new(77, 16));

    /// <summary><c>end_</c>: a little larger, so clouds and spawned targets meet <c>child_destroyer</c> first.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) EndArea = (new(-0.5f, 1), new(81, 18));

    /// <summary>Seconds from the start of a level to its first wave set.</summary>
    public const float FirstSetAfter = 1.5f;
}
