/*
 * Drives plane_controller by calling its pad methods directly on a small scene that holds a
 * kinematic plane and a spot for the highlight. A pad call sets the motion, and the frames run
 * after it, 0.02 s each, carry it out, so the tests step the scenario before they read velocity or
 * position.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Craft;

public class DirectionPadTests
{
    private static (Scenario, plane_controller) Pads(Vector3 start)
    {
        // Filled in by the scene callback, so it is valid only once Build has returned.
        plane_controller pads = null!;
        var s = Scenario.Build(scene =>
        {
            // The number in the name is the array index, which lets a test tell from the name
            // which highlight a pad picked.
            var highlights = Enumerable.Range(0, 8).Select(i => new SceneObject("pad_" + i)).ToArray();
            var spot = scene.Create("pad_spot");
            var plane = scene.Create("plane");
            plane.Transform.Position = start;
            var body = plane.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
            pads = plane.Add(new plane_controller { speed = 150, rb = body, controller_image = highlights, image_position = spot.Transform });
        }, frameTime: 0.02f);
        return (s, pads);
    }

    [Fact]
    public void Up_rises_to_the_top_bound_one_frame_beyond_and_resumes_after_another_press()
    {
        var (s, pads) = Pads(new Vector3(15, 3.5f, 0));
        pads.up();
        var frames = s.Until(() => pads.Transform.Position.Y >= FlightBounds.Pads.Top, 200, "the top bound");
        Assert.True(frames > 0);
        var atBound = pads.Transform.Position.Y;
        s.Frames(3);
        var overshoot = pads.Transform.Position.Y - atBound;
        // The step that follows the arrival at the bound still moves the plane a little; the five
        // frames after that must add nothing.
        Assert.InRange(overshoot, 0.01f, 0.2f);
        s.Frames(5);
        Assert.Equal(atBound + overshoot, pads.Transform.Position.Y, 4);

        // Moving down first takes the plane off the bound, so the next press upwards can act
        // again.
        pads.down();
        s.Frames(5);
        pads.up();
        s.Frames(2);
        Assert.True(pads.rb.Velocity.Y > 0);
    }

    [Fact]
    public void A_diagonal_is_as_fast_as_a_straight_pad_and_stop_halts_every_frame()
    {
        var (s, pads) = Pads(new Vector3(15, 0, 0));
        pads.right();
        s.Frames(1);
        var straight = pads.rb.Velocity.Length();
        pads.up_right();
        s.Frames(1);
        Assert.Equal(straight, pads.rb.Velocity.Length(), 4);

        pads.stop();
        s.Frames(1);
        // Read one frame after stop, so a last step already under way is not counted as drift.
        var at = pads.Transform.Position;
        s.Frames(10);
        Assert.Equal(Vector2.Zero, pads.rb.Velocity);
        Assert.Equal(at, pads.Transform.Position);
    }

    [Fact]
    public void Each_pad_shows_its_own_highlight_in_place_of_the_last()
    {
        var (s, pads) = Pads(new Vector3(15, 0, 0));
        pads.up();
        // Kept because the next pad replaces pads.image, and the old highlight must be seen to be
        // destroyed.
        var first = pads.image;
        pads.down_left();
        s.Frames(1);

        Assert.Equal("pad_5", pads.image!.Name);
        Assert.True(first!.IsDestroyed);
        // Stopping halts the motion but leaves the last highlight in place.
        pads.stop();
        Assert.Equal("pad_5", pads.image.Name);
    }
}
