using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// A laser squad bullet, tagged "laser".
/// </summary>
public sealed class laser_bullet : Behaviour
{
    public int speed;
    public int laser_impact_number;
}
