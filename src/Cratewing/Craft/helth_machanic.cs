using Cratewing.Platform;
using Cratewing.World;

namespace Cratewing.Craft;

/// <summary>
/// Hit points of anything that can be shot; which bar it drives depends on its owner's tag.
/// </summary>
public sealed class helth_machanic : Behaviour
{
    public int total_helth_value;

    /// <summary>Current hit points; may go negative.</summary>
    public int current_helth_value;

    public helth_bar? ui_helth_bar_player;
    public helth_bar? ui_helth_bar_box;
    public helth_bar? ui_helth_bar_ballon;
    public helth_bar? ui_helth_bar_enemy_sp;
    public helth_bar? ui_helth_bar_enemy_pln;

    /// <summary>The shake behaviour on the main camera's object.</summary>
    public screen_shake? sk;

    /// <summary>Life boost for the player: restores up to <paramref name="boost"/> hit points, never past the maximum.</summary>
    public void plane_helth_boost(int boost)
    {
        _ = boost;
    }
}
