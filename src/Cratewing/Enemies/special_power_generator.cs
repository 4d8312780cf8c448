using Cratewing.Platform;

namespace Cratewing.Enemies;

/// <summary>
/// The drop flags of a balloon-box group, on the group root: the spawner sets them and the box
/// releases what they name when it breaks.
/// </summary>
public sealed class special_power_generator : Behaviour
{
    public bool magnet_power;
    public bool bullet_boost;
    public bool life_boost;
    public bool bullet_level_boost;
    public bool coin;
    public bool shield;
}
