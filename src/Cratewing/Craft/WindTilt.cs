using Cratewing.Platform.Visuals;

namespace Cratewing.Craft;

/// <summary>The plane's rocking nose-up tilt while a wind gust carries it.</summary>
public sealed class WindTilt(string parameter = "wind", float duration = 0.8f, float degrees = 12) : CodeAnimation(parameter, duration)
{
    public override AnimationPose Evaluate(float t) =>
        AnimationPose.Rest with { Rotation = degrees * (0.6f + 0.4f * MathF.Sin(t / Duration * MathF.Tau)) };
}
