using System.Numerics;
using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.World;

/// <summary>
/// The boss warning: a sign (child 0) that flashes at the view's edge when a boss enters its area,
/// with the boss warning sound. Missiles are not flashed here: each carries its own warning, shown at
/// its height before it comes into view, and this sign would only repeat it once the missile is in sight.
/// </summary>
public sealed class alart_alarm : Behaviour
{
    /// <summary>Game seconds the sign stays shown, and hidden, in one flash.</summary>
    private const float FlashTime = 0.8f;

    public audio_controller adc = null!;

    public override void OnFirstFrame()
    {
        Transform.Position = new Vector3(ViewEdge.RightOf(Scene), Transform.Position.Y, 0);
        Sign.SetActive(false);
    }

    public override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != Tags.EnemySp)
            return;
        RunRoutine(timer);
        adc.boss_coming_sound(1);
    }

    /// <summary>Two flashes of the sign in 2.4 seconds; overlapping calls each run their own.</summary>
    public static readonly RoutineSteps timer = static (owner, step, _) =>
    {
        // On at steps 0 and 2, off at 1 and 3; the last ends the routine.
        ((alart_alarm)owner).Sign.SetActive(step % 2 == 0);
        return step < 3 ? Wait.Seconds(FlashTime) : null;
    };

    private SceneObject Sign => Transform.GetChild(ChildSlots.Effect.First).SceneObject;
}
