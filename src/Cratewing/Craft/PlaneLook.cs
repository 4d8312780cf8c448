using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.Craft;

/// <summary>
/// What the plane's picture (child 1) shows of its state: a glow while the magnet runs, and a short red
/// flash whenever the plane is hit. The wind's tilt is an animation on the same object.
/// </summary>
public sealed class PlaneLook : Behaviour
{
    public const float FlashTime = 0.12f;

    private static readonly Rgba HitTint = new(255, 90, 80);

    public Animator Animator = null!;
    public Sprite Glow = null!;
    private readonly List<Sprite> _tinted = new(16);
    private float _flashLeft;

    /// <summary>Shows the hit flash on every picture of the plane but the glow.</summary>
    public void Flash()
    {
        _flashLeft = FlashTime;
        Tint(Transform, HitTint);
    }

    public bool IsFlashing => _flashLeft > 0;

    public override void OnFrame()
    {
        Glow.Visible = Animator.GetBool("magnet");
        if (_flashLeft <= 0)
            return;
        _flashLeft -= Time.FrameTime;
        if (_flashLeft > 0)
            return;
        foreach (var sprite in _tinted)
            sprite.Tint = Rgba.White;
        _tinted.Clear();
    }

    private void Tint(Transform t, Rgba colour)
    {
        var behaviours = t.SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Sprite sprite && sprite != Glow)
            {
                sprite.Tint = colour;
                _tinted.Add(sprite);
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
            Tint(t.GetChild(i), colour);
    }
}
