using System.Numerics;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Physics;

namespace Cratewing.Craft;

/// <summary>
/// The plane's coin magnet field (on the plane's picture): a trigger box that grows while a magnet runs;
/// every coin or diamond it touches flies to the plane.
/// </summary>
public sealed class magnet_machanic : Behaviour
{
    /// <summary>The field's size between magnets; it still catches what touches it.</summary>
    public static readonly Vector2 RestingSize = new(0.22f, 0.15f);

    public BoxArea bx_collider = null!;
    public level_design? level_Design;

    public override void OnCreate()
    {
        bx_collider = SceneObject.Get<BoxArea>() ?? SceneObject.Add(new BoxArea { IsTrigger = true, Size = RestingSize });
        level_Design = Scene?.FindWithTag(Tags.LevelD)?.Get<level_design>();
    }

    public void magnet_power_toggol(bool flag)
    {
        if (flag)
        {
            bx_collider.Enabled = true;
            var size = level_Design?.magnet_power ?? 0;
            bx_collider.Size = new Vector2(size, size);
        }
        else
        {
            bx_collider.Size = RestingSize;
        }
    }

    public override void OnContactBegin(SceneObject other)
    {
        if (other.Tag is Tags.Coin or Tags.Dimond && Transform.Parent is { } plane)
            other.Get<coin_machanic>()?.magnet_power_coin(plane);
    }
}
