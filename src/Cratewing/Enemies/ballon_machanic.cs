using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Enemies;

/// <summary>
/// The balloon that carries a crate: bursts when its hit points run out or the shield touches it.
/// </summary>
public sealed class ballon_machanic : Behaviour
{
    public audio_controller? adc;
    public SceneObject? tmp_obj;

    /// <summary>Bursts the balloon and lets its box fall.</summary>
    public void ballon_explod()
    {
    }
}
