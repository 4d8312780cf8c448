using Cratewing.Platform;

namespace Cratewing.Scenes.Showcase;

/// <summary>Carries its object left past the view and brings it back in on the right.</summary>
public sealed class Drift : Behaviour
{
    public float Speed = 1;

    /// <summary>Once the object is left of this, it reappears <see cref="Span"/> further right.</summary>
    public float LeftEdge = -12;

    public float Span = 24;

    public override void OnFrame()
    {
        var position = Transform.LocalPosition;
        var x = position.X - Speed * Time.FrameTime;
        if (x < LeftEdge)
            x += Span;
        Transform.LocalPosition = position with { X = x };
    }
}
