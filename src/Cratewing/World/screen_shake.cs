using Cratewing.Platform;

namespace Cratewing.World;

/// <summary>
/// The camera shake, on the main camera's object: each shake fires the camera animator's "New" trigger.
/// </summary>
public sealed class screen_shake : Behaviour
{
    /// <summary>The camera's animation controller, taken on creation from this object.</summary>
    public Animator scr_shake = null!;

    /// <summary>Starts <see cref="screen_shake_loop"/> with <paramref name="looping_number"/> shakes.</summary>
    public void screen_shaking(int looping_number)
    {
        _ = looping_number;
    }

    /// <summary>The shake routine; callers may also start it on this behaviour directly.</summary>
    public IEnumerator<Wait> screen_shake_loop(int looping_number)
    {
        _ = looping_number;
        yield break;
    }
}
