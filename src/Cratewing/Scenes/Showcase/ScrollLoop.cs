using Cratewing.Platform;

namespace Cratewing.Scenes.Showcase;

/// <summary>Slides its object left for ever, jumping back by one tile each time it has moved a whole tile, so a row of tiles never ends.</summary>
public sealed class ScrollLoop : Behaviour
{
    public float Speed = 1;

    /// <summary>The width of one tile in world units.</summary>
    public float Period = 10;

    public override void OnFrame()
    {
        if (Period <= 0)
            return;
        var position = Transform.LocalPosition;
        var x = position.X - Speed * Time.FrameTime;
        while (x <= -Period)
            x += Period;
        Transform.LocalPosition = position with { X = x };
    }
}
