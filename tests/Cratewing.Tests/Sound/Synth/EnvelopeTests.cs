/*
 * Checks the two envelope shapes, Adsr and Hit, as plain functions of time.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class EnvelopeTests
{
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1.0)]
    [InlineData(0.3, 0.6)]
    [InlineData(0.8, 0.6)]
    [InlineData(1.25, 0.15)]
    [InlineData(1.5, 0.0)]
    [InlineData(3.0, 0.0)]
    public void Adsr_attacks_decays_holds_and_releases(double t, double level)
    {
        // At 1.25 the release is half over and the level is a quarter of the sustain, 0.6 × 0.25 =
        // 0.15, so the fall is not a straight line.
        Assert.Equal(level, Envelope.Adsr(t, gate: 1, attack: 0.1, decay: 0.2, sustain: 0.6, release: 0.5), 4);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.2)]
    public void A_note_released_early_fades_from_where_it_had_got_to(double gate)
    {
        // Gate 0.05 ends inside the attack and 0.2 inside the decay; a release starting from the
        // sustain level would jump here.
        var before = Envelope.Adsr(gate - 1e-6, gate, 0.1, 0.2, 0.6, 0.5);
        var after = Envelope.Adsr(gate + 1e-6, gate, 0.1, 0.2, 0.6, 0.5);

        Assert.Equal(before, after, 3);
    }

    [Theory]
    [InlineData(0.005, 0.5)]
    [InlineData(0.01, 1.0)]
    [InlineData(0.11, 0.3679)]
    public void A_hit_ramps_up_then_falls_by_e_every_time_constant(double t, double level)
    {
        // 0.11 is one decay constant after the 0.01 attack, hence 1/e, or 0.3679.
        Assert.Equal(level, Envelope.Hit(t, attack: 0.01, decay: 0.1), 4);
    }
}
