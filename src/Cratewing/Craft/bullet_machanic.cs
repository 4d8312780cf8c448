using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// A player bullet ("bullet" or "bullet_bst"): flies right until it hits something.
/// </summary>
public sealed class bullet_machanic : Behaviour
{
    public float bullet_speed;

    /// <summary>Damage dealt; the gun overwrites it on each copy.</summary>
    public int bullet_impact_number;

    /// <summary>Stopped: the bullet no longer moves.</summary>
    public bool tmp_flag;
}
