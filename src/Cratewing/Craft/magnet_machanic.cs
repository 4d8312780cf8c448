using Cratewing.Level;
using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// The plane's coin magnet field: a trigger box that grows while a magnet runs and sends
/// the coins it catches to the plane.
/// </summary>
public sealed class magnet_machanic : Behaviour
{
    public BoxArea bx_collider = null!;
    public level_design level_Design = null!;

    public void magnet_power_toggol(bool flag)
    {
        _ = flag;
    }
}
