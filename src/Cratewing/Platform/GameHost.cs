using System.Diagnostics;
using Cratewing.Platform.Services;

namespace Cratewing.Platform;

/// <summary>
/// Runs the engine one frame at a time. The window loop, the tests and the benchmarks all call
/// <see cref="RunFrame(float)"/>; headless runs pass the fixed frame time so every run is the same.
/// One frame, in order:
/// <list type="number">
/// <item>input is polled; the game clock advances by the frame time times the time scale;</item>
/// <item>first frames of new behaviours;</item>
/// <item>physics steps due from the accumulator, each: step callbacks, body movement, contact begin/end;</item>
/// <item>first frames of behaviours created during the steps, touches routed to widgets, then frame callbacks;</item>
/// <item>timed routines whose waits ended;</item>
/// <item>drawing;</item>
/// <item>end-of-frame waits; then a requested scene change;</item>
/// <item><see cref="FrameEnded"/>.</item>
/// </list>
/// The scene is flushed after every stage.
/// </summary>
public sealed class GameHost
{
    private double _accumulator;

    public GameHost(PlatformServices services, SceneRegistry scenes, float frameTime = 1f / 30)
    {
        Engine = new Engine(services, scenes);
        FixedFrameTime = frameTime;
    }

    public Engine Engine { get; }

    /// <summary>The frame time of <see cref="RunFrame()"/>.</summary>
    public float FixedFrameTime { get; set; }

    /// <summary>When set, each frame's stage costs are recorded here.</summary>
    public FrameTimings? Timings { get; set; }

    /// <summary>Draws the active scene; the desktop sets it, headless runs leave it empty.</summary>
    public Action<Scene>? Draw { get; set; }

    /// <summary>Called after each frame, scene change included: where a replay recorder looks at how the level stands.</summary>
    public Action? FrameEnded { get; set; }

    /// <summary>Game time waiting for the next physics step; a replay restores it so the level's steps fall as recorded.</summary>
    internal double Accumulator
    {
        get => _accumulator;
        set => _accumulator = value;
    }

    public Scene Scene => Engine.ActiveScene ?? throw new InvalidOperationException("No scene has been opened.");

    /// <summary>Opens the first scene.</summary>
    public GameHost Start(int sceneNumber = 0)
    {
        Engine.LoadScene(sceneNumber);
        return this;
    }

    public void RunFrame() => RunFrame(FixedFrameTime);

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/>, cut to <see cref="GameTime.MaxFrameTime"/>
    /// (<see cref="GameTime.IsRunningSlowly"/> says when it was).
    /// </summary>
    public void RunFrame(float realSeconds)
    {
        var scene = Scene;
        var time = Engine.Time;
        var unscaled = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0, GameTime.MaxFrameTime) : 0;
        var scaled = unscaled * time.TimeScale;
        time.IsRunningSlowly = float.IsFinite(realSeconds) && realSeconds > GameTime.MaxFrameTime;
        time.FrameCount++;
        time.UnscaledFrameTime = unscaled;
        time.FrameTime = scaled;
        time.Clock += scaled;
        Engine.Input.Clear();
        Engine.Services.Input.Poll(Engine.Input, time.FrameCount);
        Engine.Demo?.Poll(Engine.Input, time.FrameCount);

        var started = Stopwatch.GetTimestamp();
        Stage(scene, FramePhase.FirstFrames, static s => s.RunFirstFrames());
        var physicsStarted = Stopwatch.GetTimestamp();
        RunPhysicsSteps(scene, scaled);
        var physicsEnded = Stopwatch.GetTimestamp();
        time.FrameTime = scaled;
        Stage(scene, FramePhase.Frame, static s =>
        {
            s.RunFirstFrames();
            s.RouteTouches();
            s.RunFrameCallbacks();
        });
        Stage(scene, FramePhase.Routines, static s => s.Routines.ResumeDue());
        Engine.Services.Audio.Advance(unscaled);
        var drawStarted = Stopwatch.GetTimestamp();
        if (Draw is { } draw)
        {
            scene.Phase = FramePhase.Drawing;
            try
            {
                draw(scene);
            }
            finally
            {
                scene.Phase = FramePhase.Idle;
            }
        }
        var drawEnded = Stopwatch.GetTimestamp();
        Stage(scene, FramePhase.EndOfFrame, static s => s.Routines.ResumeEndOfFrame());
        Timings?.Add(physicsEnded - physicsStarted, drawStarted - started - (physicsEnded - physicsStarted), drawEnded - drawStarted, time.IsRunningSlowly);
        Engine.SwitchScenes();
        FrameEnded?.Invoke();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            RunFrame();
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FixedFrameTime - 1e-4f));

    private void RunPhysicsSteps(Scene scene, float scaled)
    {
        var time = Engine.Time;
        var step = time.PhysicsStep;
        if (step <= 0)
            return;
        _accumulator = Math.Min(_accumulator + scaled, GameTime.MaxFrameTime + step);
        while (_accumulator + 1e-7 >= step)
        {
            _accumulator -= step;
            time.FrameTime = step;
            Stage(scene, FramePhase.Physics, static s =>
            {
                s.RunFirstFrames();
                s.RunPhysicsCallbacks();
                s.Physics.Step(s.Engine.Time.PhysicsStep);
            });
        }
    }

    private static void Stage(Scene scene, FramePhase phase, Action<Scene> work)
    {
        if (scene.HasEnded)
            return;
        scene.Phase = phase;
        try
        {
            work(scene);
        }
        finally
        {
            scene.Phase = FramePhase.Idle;
        }
        scene.Flush();
    }
}
