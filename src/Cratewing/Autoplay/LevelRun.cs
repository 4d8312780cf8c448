using Cratewing.Platform;

namespace Cratewing.Autoplay;

/// <summary>Runs the host frame by frame until the level being played ends, or a limit of game time is reached.</summary>
public static class LevelRun
{
    /// <summary>Long enough for the longest level; a level still running then is stuck.</summary>
    public const double DefaultLimitSeconds = 1800;

    /// <returns>How the first level to end ended, or null if none ended within the limit.</returns>
    /// <remarks><paramref name="afterFrame"/> looks at the scene after each frame, before the watch does.</remarks>
    public static LevelResult? Play(GameHost host, double limitSeconds = DefaultLimitSeconds, Func<bool>? stop = null, Action<Scene>? afterFrame = null)
    {
        var watch = new LevelWatch();
        var until = host.Engine.Time.Clock + limitSeconds;
        // A game left paused never reaches the time limit; the frame limit ends that too.
        var framesLeft = (long)(2 * limitSeconds / Math.Max(host.FixedFrameTime, 1e-3f));
        // The watch sees the first scene as it opens, as it sees a later one on the frame that opens it,
        // so a level's seconds count from its build either way (as a replay counts them).
        watch.Check(host.Scene);
        while (host.Engine.Time.Clock < until && framesLeft-- > 0 && stop?.Invoke() != true)
        {
            host.RunFrame();
            afterFrame?.Invoke(host.Scene);
            if (watch.Check(host.Scene) is { } result)
                return result;
        }
        return null;
    }
}
