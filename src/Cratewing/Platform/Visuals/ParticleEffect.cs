namespace Cratewing.Platform.Visuals;

/// <summary>
/// A burst or stream of particles of a named kind ("explosion", "puff", "sparkle"…). The engine keeps
/// its timing on game time; the window draws it from <see cref="Kind"/>, <see cref="Elapsed"/> and <see cref="Seed"/>.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    public string Kind = "puff";

    /// <summary>Seconds one play lasts.</summary>
    public float Duration = 1;

    public bool Loop;

    public bool PlayOnCreate;

    /// <summary>Size of the effect in world units.</summary>
    public float Size = 1;

    public Rgba Tint = Rgba.White;

    public bool IsPlaying { get; private set; }

    /// <summary>Game seconds since the current play began.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Changes on every play so two plays of one effect look different.</summary>
    public int Seed { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        Elapsed = 0;
        // Cosmetic variety must not draw on the game's random numbers, or effects would change play.
        Seed = unchecked((int)((uint)(Seed + 1) * 2654435761u));
    }

    public void Stop() => IsPlaying = false;

    public override void OnCreate()
    {
        if (PlayOnCreate)
            Play();
    }

    public override void OnFrame()
    {
        if (!IsPlaying)
            return;
        Elapsed += Time.FrameTime;
        if (Elapsed < Duration)
            return;
        if (Loop)
            Elapsed -= Duration;
        else
            IsPlaying = false;
    }
}
