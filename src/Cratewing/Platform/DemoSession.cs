using Cratewing.Platform.Input;
using Cratewing.Platform.Services;

namespace Cratewing.Platform;

/// <summary>
/// The game playing itself: a pilot plays on top of the player's devices and settings writes go to a
/// scratch copy. The host notes, before the pilot plays, whether the player touched anything this
/// frame, which is what ends a demo.
/// </summary>
public sealed class DemoSession(IInputSource pilot, ISettingsStore settings)
{
    public ISettingsStore Settings { get; } = new ScratchSettingsStore(settings);

    /// <summary>True once the player has pressed, clicked, touched or steered since the demo began.</summary>
    public bool PlayerTouched { get; private set; }

    /// <summary>
    /// Set once the demo is giving way to the menu: the pilot's hands are off, while the scratch settings
    /// last through the menu's opening, so even that opening is not counted as the player's.
    /// </summary>
    public bool Returning { get; set; }

    /// <summary>Called by the host after the devices filled <paramref name="state"/>.</summary>
    internal void Poll(InputState state, long frame)
    {
        PlayerTouched |= state.AnyInput;
        if (!Returning)
            pilot.Poll(state, frame);
    }
}
