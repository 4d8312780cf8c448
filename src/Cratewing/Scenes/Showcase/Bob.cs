using Cratewing.Platform;

namespace Cratewing.Scenes.Showcase;

/// <summary>A gentle float up and down around where the object was placed, and a slight rock with it.</summary>
public sealed class Bob : Behaviour
{
    public float Height = 0.2f;

    public float Period = 2;

    /// <summary>Where in its cycle the object starts, 0 to 1, so neighbours do not bob in step.</summary>
    public float Phase;

    /// <summary>Degrees the object rocks to either side.</summary>
    public float Rock;

    private float _restY;
    private float _restRotation;

    public override void OnCreate()
    {
        _restY = Transform.LocalPosition.Y;
        _restRotation = Transform.LocalRotation;
    }

    public override void OnFrame()
    {
        var angle = ((float)Time.Clock / Period + Phase) * MathF.Tau;
        Transform.LocalPosition = Transform.LocalPosition with { Y = _restY + Height * MathF.Sin(angle) };
        Transform.LocalRotation = _restRotation + Rock * MathF.Cos(angle);
    }
}
