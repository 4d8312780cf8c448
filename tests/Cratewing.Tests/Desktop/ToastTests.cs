/*
 * Checks the short message shown over the picture: Show starts it, Advance moves its clock once
 * per frame, and Text and Opacity say what to draw. It stays opaque for two seconds, fades over
 * the next half second and is then gone.
 */
using Cratewing.Desktop.Display;

namespace Cratewing.Tests.Desktop;

public class ToastTests
{
    [Theory]
    [InlineData(0.0f, 1.0f)]
    [InlineData(1.9f, 1.0f)]
    [InlineData(2.25f, 0.5f)]
    [InlineData(2.5f, 0.0f)]
    public void A_message_stays_opaque_then_fades_in_its_last_half_second(float after, float opacity)
    {
        var toast = new Toast();
        toast.Show("Screenshot saved");

        // Frames of a sixtieth of a second, as the window runs; whatever is left over comes last.
        var left = after;
        // Adding up many small steps gathers rounding error, which is why the opacity is compared
        // with a tolerance and the end time with a small margin.
        for (; left >= 1f / 60; left -= 1f / 60)
            toast.Advance(1f / 60);
        toast.Advance(left);

        Assert.Equal(opacity, toast.Opacity, 0.02f);
        Assert.Equal(after < Toast.ShowSeconds - 0.001f, toast.Text != null);
    }

    [Fact]
    public void A_newer_message_replaces_the_one_showing_and_starts_its_own_time()
    {
        var toast = new Toast();
        toast.Show("first");
        toast.Advance(2.2f);

        toast.Show("second");
        // The two waits add up to 4.4 seconds, past a single message's life, so the text survives
        // only if Show restarted the clock. At 2.2 seconds the opacity is 0.3 / 0.5 = 0.6.
        toast.Advance(2.2f);

        Assert.Equal("second", toast.Text);
        Assert.True(toast.Opacity > 0.5f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void A_frame_time_that_is_not_a_real_duration_changes_nothing(float seconds)
    {
        var toast = new Toast();
        toast.Show("kept");

        toast.Advance(seconds);

        Assert.Equal("kept", toast.Text);
        Assert.Equal(1f, toast.Opacity);
    }

    [Fact]
    public void Nothing_shows_before_a_message()
    {
        var toast = new Toast();
        toast.Advance(1);

        Assert.Null(toast.Text);
        Assert.Equal(0f, toast.Opacity);
    }
}
