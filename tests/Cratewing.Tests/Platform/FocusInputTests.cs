using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;

namespace Cratewing.Tests.Platform;

/// <summary>The window's focus travels with a frame's input, so a replayed level pauses where the played one did.</summary>
public sealed class FocusInputTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_replay_frame_carries_the_focus(bool focused)
    {
        var played = new InputState { HasFocus = focused };

        var frame = ReplayFrame.Capture(played, 1f / 30);
        var replayed = new InputState();
        frame.ApplyTo(replayed);

        Assert.Equal(focused, replayed.HasFocus);
    }

    [Fact]
    public void Each_frame_starts_focused_until_its_source_says_otherwise()
    {
        var input = new ScriptedInput { Focused = false };
        var state = new InputState();
        input.Poll(state, 1);
        Assert.False(state.HasFocus);

        state.Clear();

        Assert.True(state.HasFocus);
    }
}
