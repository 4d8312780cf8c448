/*
 * Holds two ways of moving an object, and one of reading its world placement, to the same bits as
 * the plain properties. Apart from the last test, which works out the result by hand for a parent
 * that only shifts, the objects come from Placed, which stacks holders of a chosen turn and scale
 * above them. That way the same check runs at the root and deep in a hierarchy. Bits turns vectors
 * into integers, because float equality would accept 0 for -0 and a tolerance would hide small
 * drift.
 */
using System.Numerics;
using Cratewing.Platform;

namespace Cratewing.Tests.Platform;

/// <summary>
/// Translate and MoveFlat move an object exactly as setting its position to the position plus the offset does, and
/// GetWorld gives what Position, Rotation and LossyScale give, to the last bit: replays depend on every bit of a position.
/// </summary>
public class TranslateTests
{
    [Theory]
    [InlineData("at the root", 0f, 1f, 0)]
    [InlineData("under a plain parent", 0f, 1f, 1)]
    [InlineData("under a turned parent", 37.5f, 1f, 1)]
    [InlineData("under a scaled parent", 0f, 0.3f, 1)]
    [InlineData("under a turned, scaled grandparent", -121f, 2.7f, 2)]
    [InlineData("under a parent scaled to nothing", 12f, 0f, 1)]
    public void Translate_agrees_with_adding_to_the_position(string where, float rotation, float scale, int depth)
    {
        // Two separate chains of equal build, so moving one object cannot disturb the other.
        var (moved, added) = (Placed(rotation, scale, depth), Placed(rotation, scale, depth));
        var offset = new Vector3(-0.0731f, 0.4129f, 0.0017f);

        // Each step starts from the rounded result of the one before, which gives a difference of
        // a single bit room to show.
        for (var step = 0; step < 50; step++)
        {
            moved.Translate(offset);
            added.Position += offset;
        }

        Assert.True(Bits(moved.LocalPosition) == Bits(added.LocalPosition), where);
    }

    [Theory]
    [InlineData("at the root", 0f, 1f, 0)]
    [InlineData("under a turned parent", 37.5f, 1f, 1)]
    [InlineData("under a turned, scaled grandparent", -121f, 2.7f, 2)]
    [InlineData("under a parent scaled to nothing", 12f, 0f, 1)]
    public void MoveFlat_agrees_with_setting_the_moved_position_and_keeps_the_depth(string where, float rotation, float scale, int depth)
    {
        var (moved, set) = (Placed(rotation, scale, depth), Placed(rotation, scale, depth));

        for (var step = 0; step < 50; step++)
        {
            moved.MoveFlat(-0.0731f, 0.4129f);
            var p = set.Position;
            // Z is handed back just as it was read, so only X and Y are asked to change.
            set.Position = new Vector3(p.X + -0.0731f, p.Y + 0.4129f, p.Z);
        }

        Assert.True(Bits(moved.LocalPosition) == Bits(set.LocalPosition), where);
    }

    [Theory]
    [InlineData(0f, 1f, 0)]
    [InlineData(37.5f, 1f, 1)]
    [InlineData(-121f, 2.7f, 3)]
    [InlineData(12f, 0f, 2)]
    public void GetWorld_gives_the_position_rotation_and_scale_asked_one_by_one(float rotation, float scale, int depth)
    {
        var obj = Placed(rotation, scale, depth);
        // The object gets a turn and a mirrored, uneven scale of its own, so the results do not
        // come from the holders alone.
        obj.LocalRotation = 14.25f;
        obj.LocalScale = new Vector3(0.8f, -1.1f, 1);

        obj.GetWorld(out var position, out var turned, out var scaled);

        Assert.Equal(Bits(obj.Position), Bits(position));
        Assert.Equal(BitConverter.SingleToInt32Bits(obj.Rotation), BitConverter.SingleToInt32Bits(turned));
        Assert.Equal(Bits(obj.LossyScale), Bits(scaled));
        // At depth 0 Parent is null, the call yields null, and the local position is then the
        // world position.
        Assert.Equal(Bits(obj.Parent?.TransformPoint(obj.LocalPosition) ?? obj.LocalPosition), Bits(position));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3.3f, -1.7f, 0.2f)]
    [InlineData(-0f, 1e-40f, -7.25f)]
    public void Under_an_unturned_parent_of_unit_scale_a_move_is_the_world_sum_taken_back_to_the_parent(float x, float y, float z)
    {
        var parent = new SceneObject("holder").Transform;
        parent.LocalPosition = new Vector3(x, y, z);
        var obj = new SceneObject("moved").Transform;
        obj.ApplyParent(parent, keepWorldPosition: false);
        obj.LocalPosition = new Vector3(-0f, 1e-41f, 0.3f);
        var offset = new Vector3(-0f, -1e-41f, 0.0017f);
        var origin = parent.LocalPosition;
        // Evaluated left to right, and the order matters: for x = 0 it gives 0 + -0 + -0 - 0 = +0,
        // while the shorter local + offset would give -0, which has other bits.
        var expected = origin + obj.LocalPosition + offset - origin;

        obj.Translate(offset);

        Assert.Equal(Bits(expected), Bits(obj.LocalPosition));
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    /// <summary>
    /// Depth 0 leaves the parent null, which puts the object at the root. Holders are linked from
    /// the root down, level n at x = 3.3 × (n + 1), with a y scale 1.5 times that of x. Equal
    /// arguments build equal chains, which the comparing tests depend on.
    /// </summary>
    private static Transform Placed(float rotation, float scale, int depth)
    {
        Transform? parent = null;
        for (var level = 0; level < depth; level++)
        {
            var holder = new SceneObject($"holder {level}").Transform;
            holder.ApplyParent(parent, keepWorldPosition: false);
            holder.LocalPosition = new Vector3(3.3f * (level + 1), -1.7f, 0.2f);
            holder.LocalRotation = rotation;
            holder.LocalScale = new Vector3(scale, scale * 1.5f, 1);
            parent = holder;
        }
        var obj = new SceneObject("moved").Transform;
        obj.ApplyParent(parent, keepWorldPosition: false);
        obj.LocalPosition = new Vector3(0.91f, 2.05f, 0.5f);
        return obj;
    }
}
