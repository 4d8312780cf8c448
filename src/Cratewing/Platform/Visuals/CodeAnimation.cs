using System.Numerics;

namespace Cratewing.Platform.Visuals;

/// <summary>
/// A small animation defined in code and started by an animator parameter: a trigger plays it once,
/// a bool plays it in a loop while true. It offsets its object's local transform from where it was
/// when it started, and puts the object back when it ends.
/// </summary>
public abstract class CodeAnimation
{
    protected CodeAnimation(string parameter, float duration)
    {
        Parameter = parameter;
        Duration = duration;
    }

    /// <summary>The trigger or bool parameter that plays the animation.</summary>
    public string Parameter { get; }

    public float Duration { get; }

    /// <summary>The offset at <paramref name="t"/> seconds into the animation.</summary>
    public abstract AnimationPose Evaluate(float t);
}

/// <summary>An offset of position, rotation and scale from an object's resting transform.</summary>
public readonly record struct AnimationPose(Vector3 Offset, float Rotation, float ScaleFactor = 1)
{
    public static AnimationPose Rest { get; } = new(Vector3.Zero, 0, 1);
}
