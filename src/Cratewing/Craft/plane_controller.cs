using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;

namespace Cratewing.Craft;

/// <summary>
/// The second steering scheme: eight direction pads and a stop that set the plane body's velocity and
/// show a highlight of the pad last pressed.
/// </summary>
public sealed class plane_controller : Behaviour
{
    public float speed;
    public Body rb = null!;

    /// <summary>A direction pad is in force.</summary>
    public bool fl;
    public float hor;
    public float ver;

    /// <summary>The direction as captured at the start of the frame, before the bounds.</summary>
    public Vector2 input;

    /// <summary>Highlight pictures of the pads, clockwise from up.</summary>
    public SceneObject[] controller_image = [];
    public SceneObject? image;
    public Transform image_position = null!;
    public FlightBounds Bounds = FlightBounds.Pads;

    public void up() => Press(0, 0, 1);

    public void up_right() => Press(1, 1, 1);

    public void right() => Press(2, 1, 0);

    public void down_right() => Press(3, 1, -1);

    public void down() => Press(4, 0, -1);

    public void down_left() => Press(5, -1, -1);

    public void left() => Press(6, -1, 0);

    public void up_left() => Press(7, -1, 1);

    /// <summary>Stops the plane; the highlight stays until the next pad.</summary>
    public void stop()
    {
        fl = false;
        hor = 0;
        ver = 0;
    }

    public override void OnFrame()
    {
        if (!fl)
        {
            rb.Velocity = Vector2.Zero;
            return;
        }
        // Captured before the bounds, so the frame that reaches a bound still moves outward.
        input = new Vector2(hor, ver);
        var p = Transform.Position;
        if (p.Y >= Bounds.Top && ver == 1)
            ver = 0;
        if (p.Y <= Bounds.Bottom && ver == -1)
            ver = 0;
        if (p.X >= Bounds.Right && hor == 1)
            hor = 0;
        if (p.X <= Bounds.Left && hor == -1)
            hor = 0;
        var direction = input == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(input);
        rb.Velocity = direction * speed * Time.FrameTime;
    }

    private void Press(int pad, float h, float v)
    {
        if (image != null)
            Scene?.Destroy(image);
        image = pad < controller_image.Length && Scene is { } scene
            ? scene.Instantiate(controller_image[pad], image_position.Position)
            : null;
        fl = true;
        hor = h;
        ver = v;
    }
}
