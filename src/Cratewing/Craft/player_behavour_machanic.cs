using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// The player's plane's end: its explosion, the sounds and the report of the lost level.
/// </summary>
public sealed class player_behavour_machanic : Behaviour
{
    public audio_controller adc = null!;
    public level_design level_Design = null!;
    public SceneObject player_explod_particle_system = null!;

    /// <summary>Called once by the player's bar when the hit points run out.</summary>
    public void player_explod()
    {
    }
}
