using System.Numerics;
using Cratewing.Platform.Visuals;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>An animator reuses the plays that ended: a new play starts at its beginning, looping only if its own start says so.</summary>
public class AnimatorPlayTests
{
    /// <summary>Moves its object right by its own time, so the offset shows how far into the play it is.</summary>
    private sealed class Slide(string parameter, float duration) : CodeAnimation(parameter, duration)
    {
        public override AnimationPose Evaluate(float t) => new(new Vector3(t, 0, 0), 0);
    }

    [Fact]
    public void A_play_after_a_looping_one_ended_starts_at_its_beginning_and_does_not_loop()
    {
        Animator animator = null!;
        using var s = Scenario.Build(scene => animator = scene.Create("picture").Add(new Animator
        {
            Animations = [new Slide("loop", 0.5f), new Slide("once", 0.3f)],
        }));
        s.Frames(1);
        animator.SetBool("loop", true);
        s.Seconds(1.2f);
        animator.SetBool("loop", false);
        s.Seconds(1);
        Assert.False(animator.IsPlaying("loop"));
        var rest = animator.Transform.LocalPosition;

        animator.SetTrigger("once");
        s.Frames(2);

        Assert.True(animator.IsPlaying("once"));
        Assert.Equal(rest.X + 2 * s.Time.FrameTime, animator.Transform.LocalPosition.X, 4);
        s.Seconds(0.5f);
        Assert.False(animator.IsPlaying("once"));
        Assert.True(Vector3.Distance(rest, animator.Transform.LocalPosition) < 1e-5f);
    }
}
