/*
 * Checks the small lights on the plane that show which power was picked up or is ready. A pickup
 * is touched, or the laser squad used, and the tint of the matching indicator is compared with
 * white for lit or its unlit colour after some frames.
 */
using Cratewing.Craft;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Craft;

public class IndicatorCuesTests
{
    [Theory]
    [InlineData("coin")]
    [InlineData("life_boost")]
    [InlineData("bullet_power_1")]
    public void A_pickup_lights_its_indicator_for_a_moment(string tag)
    {
        var rig = CraftRig.Build();
        rig.Scenario.Frames(1);
        // Below the rig's 150, so that a life boost has room to heal.
        rig.Health.current_helth_value = 100;
        var lights = rig.Plane.Get<power_active_light>()!;
        // Ties a tag to its light, the colour that light rests in and the pickup to touch; the
        // life light has an unlit colour of its own.
        var (indicator, unlit, template) = tag switch
        {
            "coin" => (lights.coin!, power_active_light.Unlit, rig.Pickups.coin),
            "life_boost" => (lights.life_boost!, power_active_light.LifeUnlit, rig.Pickups.life_boost),
            _ => (lights.bullet_level_boost!, power_active_light.Unlit, rig.Pickups.bullet_power_1),
        };
        rig.Scenario.Frames(1);
        Assert.Equal(unlit, indicator.Get<Image>()!.Tint);

        rig.Touch(template);
        rig.Scenario.Frames(2);
        Assert.Equal(Rgba.White, indicator.Get<Image>()!.Tint);
        rig.Scenario.Seconds(1.1f);
        Assert.Equal(unlit, indicator.Get<Image>()!.Tint);
    }

    [Fact]
    public void The_laser_indicator_is_lit_while_the_squad_has_uses_left()
    {
        var rig = CraftRig.Build(record: () =>
        {
            PlayerData.special_gun_price = [0, 700, 1400];
            // Upgrade 2 allows a single use, so one laser_shoot spends it and the light must go
            // out.
            PlayerData.player_data[0, UpgradeColumn.Laser] = 2;
        });
        var laser = rig.Plane.Get<power_active_light>()!.laser_boost!.Get<Image>()!;
        rig.Scenario.Frames(1);
        Assert.Equal(Rgba.White, laser.Tint);
        rig.Squad.laser_shoot();
        rig.Scenario.Frames(1);
        Assert.Equal(power_active_light.Unlit, laser.Tint);
    }
}
