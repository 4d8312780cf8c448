using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// A coin or diamond: drifts with the world and flies to the plane once a magnet catches it.
/// </summary>
public sealed class coin_machanic : Behaviour
{
    public float speed;
    public Transform? target_plane;

    /// <summary>Attracted by the magnet.</summary>
    public bool move;

    public void magnet_power_coin(Transform target)
    {
        _ = target;
    }
}
