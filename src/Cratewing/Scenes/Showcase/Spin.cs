using Cratewing.Platform;

namespace Cratewing.Scenes.Showcase;

/// <summary>Turns a flat picture about its upright axis, as a coin spins, by squeezing its width.</summary>
public sealed class Spin : Behaviour
{
    /// <summary>Turns per second.</summary>
    public float Rate = 0.8f;

    public float Phase;

    private float _width;

    public override void OnCreate() => _width = Transform.LocalScale.X;

    public override void OnFrame()
    {
        var squeeze = MathF.Cos(((float)Time.Clock * Rate + Phase) * MathF.Tau);
        // Never quite edge-on, so the coin does not vanish for a frame.
        var width = _width * MathF.Max(MathF.Abs(squeeze), 0.08f);
        Transform.LocalScale = Transform.LocalScale with { X = width };
    }
}
