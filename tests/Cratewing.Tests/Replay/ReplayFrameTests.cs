/*
 * Sends input through the whole path of a replay: an InputState is captured as one frame, written
 * to file bytes, read back and applied to a fresh InputState, which is then questioned. The
 * theories take their cases from the enums, so a new action or key is tested without an edit here.
 */
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;

namespace Cratewing.Tests.Replay;

/// <summary>A replay file keeps each action and menu key the game read, pressed or only held, and nothing else with it.</summary>
public sealed class ReplayFrameTests
{
    public static TheoryData<GameAction> Actions => [.. Enum.GetValues<GameAction>()];

    public static TheoryData<Key> Keys => [.. Enum.GetValues<Key>()];

    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_comes_back_pressed_or_held_as_it_was_and_alone(GameAction action)
    {
        var pressed = new InputState();
        pressed.PressAction(action);
        var held = new InputState();
        held.HoldAction(action);

        var replayedPress = Replayed(pressed);
        var replayedHold = Replayed(held);

        // Filtering the whole enum and expecting a list of one shows both that the action came
        // back and that no other did.
        Assert.Equal([action], Enum.GetValues<GameAction>().Where(replayedPress.ActionWentDown));
        Assert.Equal([action], Enum.GetValues<GameAction>().Where(replayedHold.ActionHeld));
        Assert.False(replayedHold.ActionWentDown(action));
        Assert.DoesNotContain(Enum.GetValues<Key>(), replayedPress.KeyHeld);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_menu_key_comes_back_pressed_and_touches_no_action(Key key)
    {
        var played = new InputState();
        played.PressKey(key);

        var replayed = Replayed(played);

        Assert.True(replayed.KeyWentDown(key));
        Assert.DoesNotContain(Enum.GetValues<GameAction>(), replayed.ActionHeld);
    }

    // Through the file's bytes, as a replay is read back.
    private static InputState Replayed(InputState played)
    {
        var file = ReplayFormat.Write(ReplaySamples.Level([ReplayFrame.Capture(played, 1f / 60)]));
        var replayed = new InputState();
        // Single fails unless exactly one frame was read, and returns it. The target state is new,
        // so whatever it reports came from the file.
        Assert.Single(ReplayFormat.Read(file).Frames).ApplyTo(replayed);
        return replayed;
    }
}
