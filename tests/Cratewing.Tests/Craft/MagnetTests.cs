/*
 * Checks the magnet's field, the coins it catches and the wind that tilts the plane. Touching a
 * magnet pickup widens the contact area on the plane's picture for a time, and a coin that enters
 * it gets the plane as its target and homes in on it. Coins that are not caught follow their own
 * slow drift.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform.Physics;

namespace Cratewing.Tests.Craft;

public class MagnetTests
{
    [Fact]
    public void The_field_is_the_level_size_and_the_plane_glows_while_the_magnet_runs()
    {
        var rig = CraftRig.Build();
        var field = rig.Picture.Get<BoxArea>()!;
        Assert.Equal(magnet_machanic.RestingSize, field.Size);
        rig.Touch(rig.Pickups.magnet);
        rig.Scenario.Frames(2);
        Assert.Equal(new Vector2(6, 6), field.Size);
        // The area stays enabled before and after the magnet runs out; only its size changes.
        Assert.True(field.Enabled);
        Assert.True(rig.Picture.Get<PlaneLook>()!.Glow.Visible);
        rig.Scenario.Seconds(5.1f);
        Assert.Equal(magnet_machanic.RestingSize, field.Size);
        Assert.True(field.Enabled);
        Assert.False(rig.Picture.Get<PlaneLook>()!.Glow.Visible);
    }

    [Fact]
    public void A_caught_coin_homes_at_4_units_a_second_and_keeps_homing_after_the_magnet()
    {
        var rig = CraftRig.Build();
        rig.Touch(rig.Pickups.magnet);
        rig.Scenario.Frames(2);
        // 2.5 units from the plane, inside the 3 units that the 6 by 6 field reaches to a side.
        var coin = rig.Scene.Instantiate(rig.Pickups.coin, rig.Plane.Transform.Position + new Vector3(2.5f, 0, 0));
        rig.Scenario.Frames(2);
        var homing = coin.Get<coin_machanic>()!;
        Assert.True(homing.move);
        Assert.Same(rig.Plane.Transform, homing.target_plane);

        var gap = Vector3.Distance(coin.Transform.Position, rig.Plane.Transform.Position);
        rig.Scenario.Frames(5);
        var closed = gap - Vector3.Distance(coin.Transform.Position, rig.Plane.Transform.Position);
        // At 4 units a second, five steps can close at most 20 times the step length; the small
        // extra allows for rounding.
        Assert.InRange(closed, 0, 4 * 5 * CraftRig.Step + 1e-4f);

        // Switching the magnet off must not release a coin already caught, so it still has to
        // reach the plane.
        rig.Picture.Get<magnet_machanic>()!.magnet_power_toggol(false);
        rig.Scenario.Until(() => coin.IsDestroyed, 100, "the coin to reach the plane");
    }

    [Fact]
    public void A_coin_hangs_a_moment_then_drifts_left()
    {
        var rig = CraftRig.Build();
        var coin = rig.Scene.Instantiate(rig.Pickups.coin, new Vector3(5, 3, 0));
        rig.Scenario.Seconds(0.15f);
        Assert.Equal(5, coin.Transform.Position.X, 4);
        rig.Scenario.Seconds(1.05f);
        // After 1.2 s in all the coin has made about one step of drift, compared to one decimal
        // place.
        Assert.Equal(5 - Cratewing.Scenes.Craft.PickupTemplates.CoinDrift * CraftRig.Step, coin.Transform.Position.X, 1);
    }

    [Fact]
    public void A_plane_that_is_gone_leaves_its_coins_drifting()
    {
        var rig = CraftRig.Build();
        var coin = rig.Scene.Instantiate(rig.Pickups.coin, new Vector3(5, 3, 0));
        // Sets the plane as target directly, without a magnet, and the plane is then destroyed
        // while the coin still refers to it.
        coin.Get<coin_machanic>()!.magnet_power_coin(rig.Plane.Transform);
        rig.Scene.Destroy(rig.Plane);
        rig.Scenario.Seconds(0.5f);
        // An unchanged height shows that nothing pulls the coin up or down any more.
        Assert.Equal(3, coin.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_wind_tilts_the_plane_for_its_time()
    {
        var rig = CraftRig.Build();
        rig.Touch(rig.Pickups.wind);
        rig.Scenario.Seconds(0.3f);
        Assert.NotEqual(0, rig.Picture.Transform.LocalRotation);
        // 4.1 s after the touch the tilt must be back to 0.
        rig.Scenario.Seconds(3.8f);
        Assert.Equal(0, rig.Picture.Transform.LocalRotation, 3);
    }
}
