/*
 * Runs Overlap.Test over one table of shape pairs, each with the answer it must give. Circle, Box
 * and Capsule turn plain numbers into WorldShape values, and the theory receives a row's index,
 * looks the row up and tests the pair in both orders. Shapes that just touch count as overlapping,
 * so a change to a comparison or tolerance shows up first in the touching rows.
 */
using System.Numerics;
using Cratewing.Platform.Physics;

namespace Cratewing.Tests.Platform;

public class OverlapTests
{
    /// <summary>
    /// A circle is a capsule whose two ends coincide, so these rows also exercise a segment of zero
    /// length.
    /// </summary>
    private static WorldShape Circle(float x, float y, float r) => WorldShape.Capsule(new Vector2(x, y), new Vector2(x, y), r);

    /// <summary>
    /// Takes the full width and height and halves them, because WorldShape.Box wants the distance
    /// from the centre to each side.
    /// </summary>
    private static WorldShape Box(float x, float y, float w, float h, float rotation = 0) => WorldShape.Box(new Vector2(x, y), new Vector2(w / 2, h / 2), rotation);

    private static WorldShape Capsule(float x0, float y0, float x1, float y1, float r) => WorldShape.Capsule(new Vector2(x0, y0), new Vector2(x1, y1), r);

    /// <summary>
    /// Corner distances decide the close rows. Off the corner, (1, 1) to (1.4, 1.4) is about 0.57,
    /// more than the radius 0.5; near the corner, (0.5, 0.5) to (1, 1) is about 0.71, less than
    /// 0.75. The capsule passing a corner has a line exactly 1.25 from (1, 1), equal to its radius.
    /// Turned by 45, a box of side 2 reaches x = 1.41 and meets the circle that starts at 1.3,
    /// while the upright one stops at 1.
    /// </summary>
    private static readonly (string Name, WorldShape A, WorldShape B, bool Expected)[] Cases =
    [
        ("circles apart", Circle(0, 0, 1), Circle(2.1f, 0, 1), false),
        ("circles touching", Circle(0, 0, 1), Circle(2, 0, 1), true),
        ("boxes touching", Box(0, 0, 2, 2), Box(2, 0, 2, 2), true),
        ("box and circle touching", Box(0, 0, 2, 2), Circle(1.5f, 0, 0.5f), true),
        ("capsule end touching a box", Box(0, 0, 2, 2), Capsule(1.5f, 0, 3, 0, 0.5f), true),
        ("capsule passing a box corner at touching distance", Box(0, 0, 2, 2), Capsule(-2.25f, 5, 5.75f, -1, 1.25f), true),
        ("capsule and circle touching", Capsule(0, -2, 0, 2, 0.5f), Circle(1, 0, 0.5f), true),
        ("parallel capsules touching", Capsule(0, 0, 4, 0, 0.5f), Capsule(0, 1, 4, 1, 0.5f), true),
        ("box and circle at the side", Box(0, 0, 2, 2), Circle(1.4f, 0, 0.5f), true),
        ("box and circle off the corner", Box(0, 0, 2, 2), Circle(1.4f, 1.4f, 0.5f), false),
        ("circle inside box", Box(0, 0, 4, 4), Circle(0.5f, 0.5f, 0.1f), true),
        ("turned box reaches the circle", Box(0, 0, 2, 2, 45), Circle(1.5f, 0, 0.2f), true),
        ("upright box misses it", Box(0, 0, 2, 2), Circle(1.5f, 0, 0.2f), false),
        ("boxes overlapping", Box(0, 0, 2, 2), Box(1.9f, 0.5f, 2, 2), true),
        ("boxes apart", Box(0, 0, 2, 2), Box(2.1f, 0, 2, 2), false),
        ("turned boxes separated on a turned axis", Box(0, 0, 2, 0.2f, 45), Box(1.2f, -1.2f, 0.2f, 0.2f), false),
        ("capsule crossing a box", Box(0, 0, 1, 1), Capsule(-3, 0, 3, 0, 0.1f), true),
        ("capsule beside a box", Box(0, 0, 1, 1), Capsule(-3, 1, 3, 1, 0.4f), false),
        ("capsule end near box corner", Box(0, 0, 1, 1), Capsule(1, 1, 3, 3, 0.75f), true),
        ("capsules crossing", Capsule(-1, -1, 1, 1, 0.1f), Capsule(-1, 1, 1, -1, 0.1f), true),
        ("parallel capsules apart", Capsule(0, 0, 4, 0, 0.5f), Capsule(0, 1.1f, 4, 1.1f, 0.5f), false),
        ("capsule and circle", Capsule(0, -2, 0, 2, 0.5f), Circle(0.9f, 1.9f, 0.5f), true),
        ("level-sized box holds a turned box", Box(0, 0, 80, 18), Box(30, -5, 1, 0.5f, 30), true),
        ("level-sized box holds a capsule touching its edge from inside", Capsule(39, 0, 39.5f, 0, 0.5f), Box(0, 0, 80, 18), true),
        ("turned level-sized box misses a capsule its bounds would hold", Box(0, 0, 80, 2, 10), Capsule(30, -6, 31, -6, 0.2f), false),
        ("level-sized box misses a circle beyond its corner", Box(0, 0, 80, 18), Circle(40.5f, 9.5f, 0.6f), false),
    ];

    /// <summary>
    /// Hands out indexes rather than the shapes, so a row added to the table becomes a test case
    /// without further wiring.
    /// </summary>
    public static TheoryData<int> CaseNumbers => [.. Enumerable.Range(0, Cases.Length)];

    [Theory]
    [MemberData(nameof(CaseNumbers))]
    public void Shapes_overlap_as_drawn(int number)
    {
        var (name, a, b, expected) = Cases[number];
        Assert.True(expected == Overlap.Test(a, b), name);
        // The answer must not depend on which shape comes first, and most rows list their pair in
        // one order.
        Assert.True(expected == Overlap.Test(b, a), name + " (swapped)");
    }
}
