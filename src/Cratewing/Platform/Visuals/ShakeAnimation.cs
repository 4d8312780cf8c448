using System.Numerics;

namespace Cratewing.Platform.Visuals;

/// <summary>A camera shake: a quick jitter on x and y that dies away over its length.</summary>
public sealed class ShakeAnimation(string parameter, float duration = 0.25f, float amplitude = 0.18f) : CodeAnimation(parameter, duration)
{
    public override AnimationPose Evaluate(float t)
    {
        var fade = Math.Clamp(1 - t / Duration, 0, 1);
        var a = amplitude * fade * fade;
        // Two incommensurate frequencies give an irregular path without random numbers.
        var x = MathF.Sin(t * 97f) * a;
        var y = MathF.Sin(t * 71f + 1.3f) * a;
        return new AnimationPose(new Vector3(x, y, 0), 0);
    }
}
