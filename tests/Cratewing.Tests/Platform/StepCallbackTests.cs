/*
 * Runs a counting behaviour through a scenario and compares its tallies with the steps, frames and
 * contacts that must have occurred. Counting overrides the callbacks, Direct takes them from its
 * immediate base and Inherited from one level further up, so a check for overrides that looked
 * only at the concrete type would miss both.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>The engine skips behaviours that leave the step and contact callbacks empty; one that fills them in, however it inherits them, is still called.</summary>
public class StepCallbackTests
{
    private abstract class Counting : Behaviour
    {
        public int Steps;
        public int Frames;
        public int Begins;
        public int Ends;

        public override void OnPhysicsStep() => Steps++;

        public override void OnFrame() => Frames++;

        public override void OnContactBegin(SceneObject other) => Begins++;

        public override void OnContactEnd(SceneObject other) => Ends++;
    }

    private sealed class Direct : Counting;

    private abstract class Middle : Counting;

    private sealed class Inherited : Middle;

    public static TheoryData<string> Kinds => ["direct", "inherited"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_behaviour_that_overrides_the_step_callbacks_hears_every_step_and_frame(string kind)
    {
        Counting counting = kind == "direct" ? new Direct() : new Inherited();
        var s = Scenario.Build(scene => scene.Create("counted").Add(counting), frameTime: 0.04f);

        s.Frames(5);

        // Five frames of 0.04 s make 0.2 s, and ten steps in that time means 0.02 s per step, two
        // to a frame.
        Assert.Equal(10, counting.Steps);
        Assert.Equal(5, counting.Frames);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_behaviour_that_overrides_the_contact_callbacks_hears_each_begin_and_end(string kind)
    {
        Counting counting = kind == "direct" ? new Direct() : new Inherited();
        SceneObject mover = null!;
        var s = Scenario.Build(scene =>
        {
            mover = scene.Create("mover");
            mover.Add(new Body { Kind = BodyKind.Kinematic });
            mover.Add(new CircleArea { Radius = 0.5f, IsTrigger = true });
            mover.Add(counting);
            scene.Create("still").Add(new BoxArea());
        }, frameTime: 0.02f);

        // The two areas overlap where they are created, which gives the begin; moving the mover to
        // x = 5 parts them, which gives the end. Frames must run after each change for it to be
        // noticed.
        s.Frames(2);
        mover.Transform.Position = new Vector3(5, 0, 0);
        s.Frames(2);

        Assert.Equal((1, 1), (counting.Begins, counting.Ends));
    }
}
