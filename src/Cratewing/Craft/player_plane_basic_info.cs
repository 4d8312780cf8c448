using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// A plane template's own data: its maximum hit points.
/// </summary>
public sealed class player_plane_basic_info : Behaviour
{
    public int plane_health;
}
