/*
 * Checks the particles that ParticleLook.Build gives for a kind, a progress and a seed: repeatable
 * for one seed, different for another, and within sensible ranges. The Build helper hands each
 * call a fresh list, and the lists are compared element by element, so Particle must compare by
 * value.
 */
using Cratewing.Art;

namespace Cratewing.Tests.Art;

public class ParticleLookTests
{
    public static TheoryData<string> Kinds => ["explosion", "sparks", "smoke", "puff", "sparkle", "never heard of it"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_same_play_looks_the_same_every_time(string kind)
    {
        Assert.Equal(Build(kind, 0.4f, 77), Build(kind, 0.4f, 77));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Two_plays_look_different(string kind)
    {
        Assert.NotEqual(Build(kind, 0.6f, 1), Build(kind, 0.6f, 2));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Particles_have_sensible_fades_and_sizes(string kind)
    {
        foreach (var progress in (float[])[0, 0.1f, 0.5f, 0.9f, 1])
        {
            Assert.All(Build(kind, progress, 5), p =>
            {
                Assert.InRange(p.Alpha, 0, 1);
                Assert.True(p.Size >= 0);
                Assert.True(float.IsFinite(p.Offset.X) && float.IsFinite(p.Offset.Y));
            });
        }
    }

    [Fact]
    public void An_explosion_flashes_at_the_start_only()
    {
        Assert.Contains(Build("explosion", 0.05f, 3), p => p.Picture == "flash");
        Assert.DoesNotContain(Build("explosion", 0.8f, 3), p => p.Picture == "flash");
    }

    [Fact]
    public void An_explosion_has_fire_sparks_and_smoke()
    {
        var pictures = Build("explosion", 0.3f, 9).Select(p => p.Picture).ToHashSet();

        // Passes when all three names are among the pictures; further ones are allowed.
        Assert.Superset(new HashSet<string> { "fireball", "spark", "smoke_puff" }, pictures);
    }

    [Fact]
    public void An_unknown_kind_is_drawn_as_a_puff()
    {
        // Both calls share seed 4, so an unknown kind's own name must not influence the random
        // look.
        Assert.Equal(Build("puff", 0.5f, 4), Build("never heard of it", 0.5f, 4));
    }

    [Fact]
    public void Progress_outside_the_play_is_held_at_its_ends()
    {
        Assert.Equal(Build("explosion", 1, 8), Build("explosion", 3, 8));
        // NaN must count as the start. Math.Clamp returns NaN unchanged, so a plain clamp would
        // not be enough.
        Assert.Equal(Build("explosion", 0, 8), Build("explosion", float.NaN, 8));
    }

    private static List<Particle> Build(string kind, float progress, int seed)
    {
        var particles = new List<Particle>();
        ParticleLook.Build(kind, progress, seed, particles);
        return particles;
    }
}
