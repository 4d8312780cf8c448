/*
 * Checks how DirectionAxes.Combine turns four key states and a stick position into one direction,
 * with up as positive y.
 */
using System.Numerics;
using Cratewing.Desktop.Input;

namespace Cratewing.Tests.Desktop;

public class DirectionAxesTests
{
    /// <summary>
    /// Opposite keys cancel to 0, and a diagonal stays (1, 1) without being shortened to length 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0, 0)]
    [InlineData(true, false, false, false, -1, 0)]
    [InlineData(false, true, false, false, 1, 0)]
    [InlineData(false, false, true, false, 0, 1)]
    [InlineData(false, false, false, true, 0, -1)]
    [InlineData(true, true, false, false, 0, 0)]
    [InlineData(false, true, true, false, 1, 1)]
    public void Held_keys_give_full_deflection(bool left, bool right, bool up, bool down, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), DirectionAxes.Combine(left, right, up, down, Vector2.Zero));
    }

    /// <summary>
    /// The stick's y is turned over. -0.575 reading as -0.5 fits a dead zone of 0.15 with the rest
    /// stretched to the full range: (0.575 - 0.15) / 0.85 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -0.1f, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 1, 0, -1)]
    [InlineData(0, -1, 0, 1)]
    [InlineData(-0.575f, 0, -0.5f, 0)]
    public void The_stick_reads_past_its_dead_zone_with_y_up(float stickX, float stickY, float x, float y)
    {
        var axes = DirectionAxes.Combine(false, false, false, false, new Vector2(stickX, stickY));

        Assert.Equal(x, axes.X, 3);
        Assert.Equal(y, axes.Y, 3);
    }

    [Fact]
    public void Keys_win_over_the_stick_on_their_axis_only()
    {
        Assert.Equal(new Vector2(1, 0.5f), DirectionAxes.Combine(false, true, false, false, new Vector2(-1, -0.575f)), new Vector2Comparer());
    }

    [Fact]
    public void A_broken_stick_reading_is_centred()
    {
        // Infinity counts as broken too, not as full deflection.
        Assert.Equal(Vector2.Zero, DirectionAxes.Combine(false, false, false, false, new Vector2(float.NaN, float.PositiveInfinity)));
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance may differ in their bits, so a constant is a hash that
        /// agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
