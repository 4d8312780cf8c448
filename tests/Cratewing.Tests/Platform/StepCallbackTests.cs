using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>The engine skips behaviours that leave the step callbacks empty; one that fills them in, however it inherits them, is still called.</summary>
public class StepCallbackTests
{
    private abstract class Counting : Behaviour
    {
        public int Steps;
        public int Frames;

        public override void OnPhysicsStep() => Steps++;

        public override void OnFrame() => Frames++;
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

        Assert.Equal(10, counting.Steps);
        Assert.Equal(5, counting.Frames);
    }
}
