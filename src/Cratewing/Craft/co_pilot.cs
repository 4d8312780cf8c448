using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// A co-pilot plane: flies in formation with the player's plane and fires bursts.
/// </summary>
public sealed class co_pilot : Behaviour
{
    /// <summary>The player's plane, shared by all co-pilots; taken from the level controller on the first frame.</summary>
    public static Transform? player_plane;

    public SceneObject bullet = null!;
    public SceneObject? tmp;
    public int speed;
    public SceneObject? twins;
    public bool shoot_flag;
    public audio_controller adc = null!;

    /// <summary>Starts one more firing routine.</summary>
    public void shooting()
    {
    }
}
