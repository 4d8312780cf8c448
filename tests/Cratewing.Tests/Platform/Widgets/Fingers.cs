/*
 * Lets a test play touches on a running host as one chain of calls, such as Press followed by
 * Release. Each step builds its touches with Began, Moved or Ended and passes them to Touches,
 * which queues them and runs a single frame. The id tells fingers apart and has to stay the same
 * from press to release.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;

namespace Cratewing.Tests.Platform.Widgets;

/// <summary>Scripted touches, each step queued and played in one frame.</summary>
internal static class Fingers
{
    public static GameHost Press(this GameHost host, float x, float y, int id = 0) => host.Touches(Began(x, y, id));

    public static GameHost MoveTo(this GameHost host, float x, float y, int id = 0) => host.Touches(Moved(x, y, id));

    public static GameHost Release(this GameHost host, float x, float y, int id = 0) => host.Touches(Ended(x, y, id));

    public static GameHost Click(this GameHost host, float x, float y, int id = 0) => host.Press(x, y, id).Release(x, y, id);

    /// <summary>Several touches in the same frame, in this order.</summary>
    public static GameHost Touches(this GameHost host, params Touch[] touches)
    {
        // The host must have been set up with scripted input; with another kind the cast throws.
        var input = (ScriptedInput)host.Engine.Services.Input;
        foreach (var touch in touches)
            input.Touch(touch);
        // Runs once after the whole queue, so the touches of one call share a frame.
        host.RunFrame();
        return host;
    }

    public static Touch Began(float x, float y, int id = 0) => new(id, TouchPhase.Began, new Vector2(x, y));

    public static Touch Moved(float x, float y, int id = 0) => new(id, TouchPhase.Moved, new Vector2(x, y));

    public static Touch Ended(float x, float y, int id = 0) => new(id, TouchPhase.Ended, new Vector2(x, y));
}
