/*
 * Turns an effect's kind, progress and seed into a list of particles, keeping no state between
 * calls. Build limits the progress, picks a routine by kind, and that routine appends to the
 * caller's list without clearing it. Variation comes from Random, a hash of seed, particle index
 * and channel, where each use has its own channel number so that its values don't move in step
 * with another's. Offsets have y pointing up, and rotations are in degrees.
 */
using System.Numerics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Art;

/// <summary>
/// What a particle effect looks like at a moment of its play, worked out from its kind, how far it has
/// played and its seed alone, so the same play always looks the same and two plays differ.
/// </summary>
public static class ParticleLook
{
    private static readonly Rgba Fire = new(255, 170, 60);
    private static readonly Rgba Ember = new(200, 70, 30);
    private static readonly Rgba Smoke = new(90, 86, 84);
    private static readonly Rgba Steam = new(245, 245, 250);
    private static readonly Rgba Spark = new(255, 230, 150);

    /// <summary>Appends the particles of an effect <paramref name="progress"/> (0 to 1) of the way through its play.</summary>
    public static void Build(string kind, float progress, int seed, List<Particle> into)
    {
        // NaN and both infinities count as the start of the play, so even positive infinity gives
        // 0, not 1. The routines below rely on t lying within 0 to 1.
        var t = Math.Clamp(float.IsFinite(progress) ? progress : 0, 0, 1);
        switch (kind)
        {
            case "explosion":
                Explosion(t, seed, into);
                break;
            case "sparks" or "spark" or "hit":
                Sparks(t, seed, into, count: 8, reach: 0.9f);
                Flash(t, into, size: 0.9f, length: 0.3f);
                break;
            case "smoke":
                SmokeColumn(t, seed, into);
                break;
            case "sparkle" or "sparkles":
                Sparkles(t, seed, into);
                break;
            // An unknown kind is not an error; it shows a pale puff.
            default:
                Puff(t, seed, into);
                break;
        }
    }

    private static void Explosion(float t, int seed, List<Particle> into)
    {
        Flash(t, into, size: 2.2f, length: 0.25f);
        // The ring grows fast and fades faster: at t = 0.5 EaseOut gives 0.75, so its size is 2.2
        // and its alpha about 0.14.
        into.Add(new Particle("shockwave", Vector2.Zero, 0.4f + 2.4f * EaseOut(t), 0, Spark, 0.55f * Square(1 - t), true));
        for (var i = 0; i < 6; i++)
        {
            // Each puff starts at its own moment in the first 0.3 of the play. That keeps 1 -
            // appear above 0.7, so the division below can't hit zero and local still runs from 0
            // to 1.
            var appear = 0.3f * Random(seed, i, 0);
            if (t < appear)
                continue;
            var local = (t - appear) / (1 - appear);
            into.Add(new Particle("smoke_puff", Direction(seed, i, 1, 6) * (0.25f + 0.35f * local) + new Vector2(0, 0.5f * local),
                0.45f + 0.9f * local, 360 * Random(seed, i, 2) + 40 * local, Smoke, 0.55f * (1 - local), false));
        }
        for (var i = 0; i < 7; i++)
        {
            var reach = 0.25f + 0.35f * Random(seed, i, 3);
            var size = (0.45f + 0.35f * Random(seed, i, 4)) * (0.7f + 0.6f * t);
            var colour = Mix(Fire, Ember, t);
            // The clamp holds the fireball opaque until t is about 0.14 and makes it invisible
            // from about 0.86, leaving the smoke to finish alone.
            into.Add(new Particle("fireball", Direction(seed, i, 5, 7) * reach * EaseOut(t), size, 360 * Random(seed, i, 6) + 90 * t, colour,
                Math.Clamp(1.2f - 1.4f * t, 0, 1), false));
        }
        Sparks(t, seed, into, count: 10, reach: 1.4f);
        for (var i = 0; i < 4; i++)
        {
            // The added 0.6 throws all debris upwards, whichever way its direction points.
            var v = Direction(seed, i, 7, 4) * (0.8f + 0.6f * Random(seed, i, 8)) + new Vector2(0, 0.6f);
            // Straight flight minus a squared fall: by t = 1 the upward push has added 0.78 and
            // the fall has taken 1.2, so pieces arc over and drop.
            var at = v * t * 1.3f - new Vector2(0, 1.2f * t * t);
            into.Add(new Particle(i % 2 == 0 ? "debris_wood" : "debris_metal", at, 0.22f, 720 * t * (Random(seed, i, 9) - 0.5f), Rgba.White,
                Math.Clamp(1.5f - 1.5f * t, 0, 1), false));
        }
    }

    private static void Flash(float t, List<Particle> into, float size, float length)
    {
        // The strict comparison skips the flash once its alpha would reach zero. Until then it
        // swells from 0.7 to 1.2 times the size.
        if (t < length)
            into.Add(new Particle("flash", Vector2.Zero, size * (0.7f + t / length * 0.5f), 0, Rgba.White, 1 - t / length, true));
    }

    private static void Sparks(float t, int seed, List<Particle> into, int count, float reach)
    {
        for (var i = 0; i < count; i++)
        {
            var direction = Direction(seed, i, 10, count);
            var speed = reach * (0.6f + 0.4f * Random(seed, i, 11));
            // Points the spark along its flight, converted from radians because Rotation is in
            // degrees.
            var angle = MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI;
            // Alpha reaches zero at t = 2/3; later sparks are still appended, but invisible.
            into.Add(new Particle("spark", direction * speed * EaseOut(t), 0.35f * (1 - 0.5f * t), angle, Spark,
                Math.Clamp(1 - 1.5f * t, 0, 1), true));
        }
    }

    private static void SmokeColumn(float t, int seed, List<Particle> into)
    {
        for (var i = 0; i < 6; i++)
        {
            // Staggered puffs rise and swell, so a looping effect always shows a column.
            var local = (t + i / 6f) % 1;
            // Three sways per rise, with a random phase so the puffs don't swing together.
            var sway = 0.15f * MathF.Sin((local * 3 + Random(seed, i, 12)) * MathF.Tau);
            // The sine makes alpha zero at both ends of the rise, which hides the jump when local
            // wraps from 1 to 0.
            into.Add(new Particle("smoke_puff", new Vector2(sway, local * 1.2f), 0.35f + 0.6f * local, 360 * Random(seed, i, 13),
                Smoke, 0.6f * MathF.Sin(local * MathF.PI), false));
        }
    }

    private static void Puff(float t, int seed, List<Particle> into)
    {
        for (var i = 0; i < 6; i++)
        {
            var reach = 0.3f + 0.2f * Random(seed, i, 14);
            into.Add(new Particle("smoke_puff", Direction(seed, i, 15, 6) * reach * EaseOut(t), 0.35f + 0.4f * t, 360 * Random(seed, i, 16),
                Steam, 0.85f * Square(1 - t), false));
        }
    }

    private static void Sparkles(float t, int seed, List<Particle> into)
    {
        for (var i = 0; i < 6; i++)
        {
            // Starts fall in the first half and each sparkle lasts 0.5, so all finish within the
            // play. One starting at 0.2 shows from 0.2 to 0.7.
            var start = 0.5f * Random(seed, i, 17);
            var local = (t - start) / 0.5f;
            if (local is < 0 or > 1)
                continue;
            // The square root spreads sparkles evenly over the disc's area; a plain random radius
            // would crowd the centre.
            var at = Direction(seed, i, 18, 6) * 0.5f * MathF.Sqrt(Random(seed, i, 19));
            into.Add(new Particle("coin_sparkle", at, 0.3f * MathF.Sin(local * MathF.PI) + 0.05f, 90 * local, Spark, MathF.Sin(local * MathF.PI), true));
        }
    }

    /// <summary>
    /// One of <paramref name="count"/> directions spread round the circle, each jittered within its own
    /// share, so a burst never happens to fly all one way.
    /// </summary>
    private static Vector2 Direction(int seed, int index, int channel, int count)
    {
        // With a count of 6 each share is 60 degrees and the jitter stays under 48, so neighbours
        // keep at least 12 apart. Index -1, which no particle uses, gives one turn shared by the
        // whole burst.
        var turn = (index + 0.8f * Random(seed, index, channel)) / count + Random(seed, -1, channel);
        var angle = turn * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>A number in [0, 1) that depends only on its three inputs.</summary>
    private static float Random(int seed, int index, int channel)
    {
        // The products are meant to wrap, hence unchecked. Changing a constant or a channel number
        // changes how existing seeds look.
        var x = unchecked((ulong)(uint)seed * 0x9E3779B97F4A7C15UL + (ulong)index * 0xBF58476D1CE4E5B9UL + (ulong)channel * 0x94D049BB133111EBUL);
        x ^= x >> 30;
        x *= 0xBF58476D1CE4E5B9UL;
        x ^= x >> 27;
        x *= 0x94D049BB133111EBUL;
        x ^= x >> 31;
        // Keeps the top 24 bits, which a float holds exactly, so the result can't round up to 1.
        return (x >> 40) / (float)(1UL << 24);
    }

    private static float EaseOut(float t) => 1 - Square(1 - t);

    private static float Square(float x) => x * x;

    /// <summary>
    /// The casts truncate: Fire to Ember at t = 0.5 gives red 227 from 227.5. t must stay within 0
    /// to 1 to keep the bytes in range.
    /// </summary>
    private static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
