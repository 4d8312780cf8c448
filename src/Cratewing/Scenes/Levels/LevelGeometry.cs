using System.Numerics;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// Where a level's world sits. The view is centred on the world's origin, as the craft's flying box and
/// the bosses' loops expect. The spawner's slot table was laid out for a view centred on x −28.075 (where
/// the stick's flying area ran from −35.87 to −20.28), so the spawner shifts its slots by the difference:
/// they keep their spacing and lie beyond the view's right edge, and everything drifts in. The clean-up
/// areas reach past the view's left edge, so nothing is returned or destroyed while it can be seen.
/// </summary>
public static class LevelGeometry
{
    public const float CameraX = 0;
    public const float HalfHeight = 5;
    public const float HalfWidth = HalfHeight * 16f / 9f;
    public const float ViewLeft = CameraX - HalfWidth;
    public const float ViewRight = CameraX + HalfWidth;

    /// <summary>The centre of the view the slot table was laid out for.</summary>
    public const float SlotTableViewCentre = -28.075f;

    /// <summary>How far right of the table's own numbers this level's spawner places things.</summary>
    public const float SlotShift = CameraX - SlotTableViewCentre;

    /// <summary>The spawn point: a scenery piece placed here starts just beyond the view's right edge.</summary>
    public const float SpawnX = 20;

    /// <summary>The spawner's area runs right from the spawn point, wide enough to hold a whole new piece.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) SpawnerArea = (new(SpawnX + 20, 0), new(40, 14));

    /// <summary><c>child_destroyer</c>: what leaves this box (past the view's left edge, or far above or below) is done with.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) ChildDestroyerArea = (new(24.5f, 1), new(71, 16));

    /// <summary><c>end_</c>: a little larger, so clouds and spawned targets meet <c>child_destroyer</c> first.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) EndArea = (new(24.5f, 1), new(75, 18));

    /// <summary>Seconds from the start of a level to its first wave set.</summary>
    public const float FirstSetAfter = 3;
}
