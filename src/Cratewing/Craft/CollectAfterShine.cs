using Cratewing.Platform;
using Cratewing.Platform.Physics;

namespace Cratewing.Craft;

/// <summary>
/// Keeps a released ultra boost spark's area off while it shines beside the logo, then switches it on so
/// the collector sitting on the logo takes it back; without this every spark stays on the button for good.
/// </summary>
public sealed class CollectAfterShine : Behaviour
{
    public float Seconds = 0.6f;

    public override void OnEnable()
    {
        if (SceneObject.Get<Area>() is not { } area)
            return;
        area.Enabled = false;
        RunRoutine(Arm);
    }

    private static readonly RoutineSteps Arm = static (owner, step, _) =>
    {
        var shine = (CollectAfterShine)owner;
        if (step == 0)
            return Wait.Seconds(shine.Seconds);
        if (shine.SceneObject.Get<Area>() is { } area)
            area.Enabled = true;
        return null;
    };
}
