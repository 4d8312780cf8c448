using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.World;

/// <summary>
/// The missile and boss warning: a sign (child 0) that flashes at the view's edge when a
/// threat enters its area, with the boss warning sound.
/// </summary>
public sealed class alart_alarm : Behaviour
{
    public audio_controller adc = null!;
}
