/*
 * Checks how the pointers held down in each frame become touches with a phase. The tracker
 * compares the new samples with those of the frame before, matching them by id: a new id begins, a
 * known one moves or stays, and a missing one ends. State therefore carries over from one update
 * to the next, and the order of the frames matters.
 */
using System.Numerics;
using Cratewing.Desktop.Input;
using Cratewing.Platform.Input;

namespace Cratewing.Tests.Desktop;

public class TouchTrackerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no finger is carried over from one test to
    /// another.
    /// </summary>
    private readonly TouchTracker _tracker = new();

    [Fact]
    public void A_press_begins_stays_moves_and_ends_where_it_was_last()
    {
        var frames = new[]
        {
            Frame(new PointerSample(0, new Vector2(10, 20))),
            Frame(new PointerSample(0, new Vector2(10, 20))),
            Frame(new PointerSample(0, new Vector2(15, 25))),
            Frame(),
            Frame(),
        };

        Assert.Equal([new Touch(0, TouchPhase.Began, new Vector2(10, 20))], frames[0]);
        Assert.Equal([new Touch(0, TouchPhase.Stationary, new Vector2(10, 20))], frames[1]);
        Assert.Equal([new Touch(0, TouchPhase.Moved, new Vector2(15, 25))], frames[2]);
        // A release brings no sample of its own, so the end is reported at the last known
        // position, and only once.
        Assert.Equal([new Touch(0, TouchPhase.Ended, new Vector2(15, 25))], frames[3]);
        Assert.Empty(frames[4]);
    }

    [Fact]
    public void Fingers_are_followed_each_by_its_own_id()
    {
        _ = Frame(new PointerSample(1, new Vector2(0, 0)), new PointerSample(2, new Vector2(100, 0)));

        var next = Frame(new PointerSample(2, new Vector2(110, 0)), new PointerSample(3, new Vector2(-50, 5)));

        Assert.Equal(
            [
                new Touch(1, TouchPhase.Ended, new Vector2(0, 0)),
                new Touch(2, TouchPhase.Moved, new Vector2(110, 0)),
                new Touch(3, TouchPhase.Began, new Vector2(-50, 5)),
            ], next);
    }

    [Fact]
    public void A_new_press_after_a_release_begins_again()
    {
        _ = Frame(new PointerSample(0, Vector2.Zero));
        _ = Frame();

        Assert.Equal([new Touch(0, TouchPhase.Began, Vector2.One)], Frame(new PointerSample(0, Vector2.One)));
    }

    private List<Touch> Frame(params PointerSample[] pointers)
    {
        // A fresh state for each frame keeps earlier touches out of the result; only the tracker
        // remembers them.
        var state = new InputState();
        _tracker.Update(pointers, state);
        return [.. state.Touches];
    }
}
