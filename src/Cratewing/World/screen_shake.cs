using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Record;

namespace Cratewing.World;

/// <summary>
/// The camera shake, on the main camera's object: each shake fires the camera animator's "New" trigger,
/// unless the player turned screen shake off; the routine keeps its timing either way, so nothing else changes.
/// </summary>
public sealed class screen_shake : Behaviour
{
    public const string ShakeTrigger = "New";

    /// <summary>Game seconds between two shakes of one call.</summary>
    private const float Gap = 0.02f;

    /// <summary>The camera's animation controller, taken on creation from this object.</summary>
    public Animator scr_shake = null!;

    public override void OnCreate() => scr_shake = SceneObject.Get<Animator>()!;

    /// <summary>Starts <see cref="screen_shake_loop"/> with <paramref name="looping_number"/> shakes.</summary>
    public void screen_shaking(int looping_number) => RunRoutine(screen_shake_loop, looping_number);

    /// <summary>The shake routine, its argument the number of shakes; callers may also run it on this behaviour directly.</summary>
    public static readonly RoutineSteps screen_shake_loop = static (owner, i, looping_number) =>
    {
        if (i >= looping_number)
            return null;
        var shake = (screen_shake)owner;
        if (shake.Engine.Settings.GetInt(SettingsKeys.ScreenShake, 1) != 0)
            shake.scr_shake?.SetTrigger(ShakeTrigger);
        return Wait.Seconds(Gap);
    };
}
