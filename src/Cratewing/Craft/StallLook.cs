using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// Shows that a cloud has caught the plane and taken its steering (the stick's input is off): the
/// plane's picture greys and shudders, a puff sounds as it happens, and a "stalled" cue shows on the
/// screen until the steering comes back. It sits on the plane's picture object (child 1).
/// </summary>
public sealed class StallLook : Behaviour
{
    public const string CueText = "Stalled in a cloud!";

    public static readonly Rgba StalledTint = new(150, 156, 170);

    private const float ShudderRate = 55;
    private const float ShudderHeight = 0.05f;

    public joystick Stick = null!;

    /// <summary>The picture left untinted (the magnet's glow).</summary>
    public Sprite? Glow;

    /// <summary>The cue on the HUD, shown while the plane is stalled.</summary>
    public Label? Cue;

    private audio_controller? _adc;
    private PlaneLook? _look;
    private Vector3 _home;
    private float _time;

    public bool IsStalled { get; private set; }

    public override void OnFirstFrame()
    {
        _adc = audio_controller.In(Scene);
        _look = SceneObject.Get<PlaneLook>();
    }

    public override void OnFrame()
    {
        var stalled = Stick is { take_input: false };
        if (stalled && !IsStalled)
        {
            _home = Transform.LocalPosition;
            _time = 0;
            _adc?.cloud_stall_sound();
        }
        if (stalled)
        {
            _time += Time.FrameTime;
            Transform.LocalPosition = _home + new Vector3(0, MathF.Sin(_time * ShudderRate) * ShudderHeight, 0);
            // A hit's red flash still shows through the grey.
            if (_look is not { IsFlashing: true })
                Tint(Transform, StalledTint);
        }
        else if (IsStalled)
        {
            Transform.LocalPosition = _home;
            Tint(Transform, Rgba.White);
        }
        IsStalled = stalled;
        if (Cue != null)
            Cue.Visible = stalled;
    }

    private void Tint(Transform t, Rgba colour)
    {
        var behaviours = t.SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Sprite sprite && sprite != Glow)
                sprite.Tint = colour;
        }
        for (var i = 0; i < t.ChildCount; i++)
            Tint(t.GetChild(i), colour);
    }
}
