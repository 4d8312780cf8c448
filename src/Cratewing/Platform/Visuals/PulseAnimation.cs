namespace Cratewing.Platform.Visuals;

/// <summary>A gentle grow-and-shrink, for showing that something is powered up.</summary>
public sealed class PulseAnimation(string parameter, float duration = 0.6f, float strength = 0.08f) : CodeAnimation(parameter, duration)
{
    public override AnimationPose Evaluate(float t) =>
        AnimationPose.Rest with { ScaleFactor = 1 + strength * MathF.Sin(t / Duration * MathF.Tau) };
}
