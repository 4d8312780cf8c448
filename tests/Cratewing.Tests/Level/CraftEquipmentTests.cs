/*
 * Checks how the player's record decides what a level starts with: plane, hit points, bullets,
 * co-pilot and special gun. The record callback passed to CraftRig.Build fills the static
 * PlayerData, and the tests then read the equipped objects from the rig. Ownership is read from
 * the price tables, where a price of 0 means the item is owned.
 */
using Cratewing.Craft;
using Cratewing.Record;
using Cratewing.Tests.Craft;

namespace Cratewing.Tests.Level;

public class CraftEquipmentTests
{
    /// <summary>
    /// The plane number is the index into the level's lists: plane 1 takes 180 hit points from the
    /// second entry, and its bullets from the same position in their lists.
    /// </summary>
    [Theory]
    [InlineData(0, "plane_scarlet", 150, 5)]
    [InlineData(1, "plane_azure", 180, 8)]
    [InlineData(2, "plane_mint", 210, 10)]
    public void The_chosen_plane_brings_its_picture_hit_points_and_bullets(int plane, string picture, int health, int damage)
    {
        var rig = CraftRig.Build(record: () =>
        {
            PlayerData.player_current_plane = plane;
            PlayerData.player_data[plane, UpgradeColumn.GunLevel] = 3;
            PlayerData.player_data[plane, UpgradeColumn.Boost] = 40;
        });

        Assert.Single(rig.Picture.Transform.Children, c => c.SceneObject.Name == picture);
        Assert.Equal(health, rig.Health.total_helth_value);
        Assert.Equal(health, rig.Health.current_helth_value);
        // The gun level in the record becomes the number of bullets.
        Assert.Equal(3, rig.Gun.bullet_number);
        Assert.Same(rig.Level.player_normal_bullet[plane], rig.Gun.current_bullet);
        Assert.Same(rig.Level.player_boost_bullet[plane], rig.Gun.boost_bullet);
        Assert.Equal(damage, rig.Gun.current_bullet_impact_number);
        Assert.Equal([150, 180, 210], rig.Level.player_plane_helth);
        Assert.All([rig.Level.player_plane, rig.Level.co_pilot, rig.Level.player_normal_bullet, rig.Level.player_boost_bullet, rig.Level.special_gun_bullet],
            list => Assert.Equal(3, list.Count));
    }

    [Fact]
    public void The_plane_objects_own_hit_points_are_replaced_by_the_templates()
    {
        var rig = CraftRig.Build();
        // Equipping a second time overwrites the 999 with the 150 of plane 0, so a value set on
        // the plane object itself does not last.
        rig.Health.total_helth_value = 999;
        Cratewing.Level.CraftEquipment.Equip(rig.Level);
        Assert.Equal(150, rig.Health.total_helth_value);
    }

    /// <summary>
    /// Co-pilot 1 is chosen in the second case but still costs 700, so nothing is placed. In the
    /// other two the chosen entry costs 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 700, 1300 }, "co_pilot_1")]
    [InlineData(1, new[] { 0, 700, 1300 }, null)]
    [InlineData(2, new[] { 0, 0, 0 }, "co_pilot_3")]
    public void An_owned_co_pilot_is_placed_where_the_special_gun_stands(int copilot, int[] prices, string? expected)
    {
        var rig = CraftRig.Build(record: () =>
        {
            PlayerData.current_co_pilot = copilot;
            PlayerData.co_pilot_price = prices;
        });
        var placed = rig.Scene.Roots.Where(r => r.Get<co_pilot>() != null).ToList();

        // SingleOrDefault also fails if more than one co-pilot was placed, and gives null when
        // there is none.
        Assert.Equal(expected, placed.SingleOrDefault()?.Tag);
        // One frame has run since, so it has taken its first step towards its formation.
        if (expected != null)
            Assert.InRange(System.Numerics.Vector3.Distance(Cratewing.Scenes.Craft.LaserSquadAssembly.Parking, placed[0].Transform.Position), 0, 0.2f);
    }

    /// <summary>
    /// Only the price of the chosen gun counts: gun 2 at 1400 leaves the button off although guns 0
    /// and 1 are owned.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 200, 700, 1400 }, false)]
    [InlineData(1, new[] { 200, 0, 1400 }, true)]
    [InlineData(2, new[] { 0, 0, 1400 }, false)]
    public void The_special_gun_button_follows_ownership_but_the_bullet_is_always_set(int gun, int[] prices, bool enabled)
    {
        var rig = CraftRig.Build(record: () =>
        {
            PlayerData.current_special_gun = gun;
            PlayerData.special_gun_price = prices;
        });
        Assert.Equal(enabled, rig.Squad.laser_button.Interactable);
        // The bullet is set even for a gun that is not owned; the disabled button is what keeps it
        // from being used.
        Assert.Same(rig.Level.special_gun_bullet[gun], rig.Squad.laser_bullet);
    }
}
