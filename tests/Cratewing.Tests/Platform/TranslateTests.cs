using System.Numerics;
using Cratewing.Platform;

namespace Cratewing.Tests.Platform;

/// <summary>Translate moves an object exactly as setting its position to the position plus the offset does, to the last bit.</summary>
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
        var (moved, added) = (Placed(rotation, scale, depth), Placed(rotation, scale, depth));
        var offset = new Vector3(-0.0731f, 0.4129f, 0.0017f);

        for (var step = 0; step < 50; step++)
        {
            moved.Translate(offset);
            added.Position += offset;
        }

        Assert.True(Bits(moved.LocalPosition) == Bits(added.LocalPosition), where);
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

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
