/*
 * Checks how the co-pilots fly beside the plane and fire, on a CraftRig whose record names the
 * co-pilot to equip. Flying builds the rig and finds the co-pilot; the tests then run time forward
 * in steps of 0.02 s and read positions and bullets. A shot is noticed by a change of the
 * co-pilot's tmp.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Record;

namespace Cratewing.Tests.Craft;

public class CoPilotTests
{
    private static (CraftRig Rig, co_pilot Copilot) Flying(int index)
    {
        var rig = CraftRig.Build(record: () =>
        {
            PlayerData.current_co_pilot = index;
            // The default record has a price of 0 only for the first co-pilot, which it counts as
            // owned; zeros here let any of the three be equipped.
            PlayerData.co_pilot_price = [0, 0, 0];
        });
        // The co-pilot is a root object, not a child of the plane; Single throws unless there is
        // exactly one.
        var copilot = rig.Scene.Roots.Select(r => r.Get<co_pilot>()).Single(c => c != null)!;
        return (rig, copilot);
    }

    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(1, 0, 0.8f)]
    [InlineData(2, -1.3f, 0.3f)]
    public void Each_co_pilot_settles_at_its_formation_point(int index, float dx, float dy)
    {
        var (rig, copilot) = Flying(index);
        rig.Scenario.Seconds(8);
        var plane = rig.Plane.Transform.Position;
        Assert.Equal(plane.X + dx, copilot.Transform.Position.X, 3);
        Assert.Equal(plane.Y + dy, copilot.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_co_pilot_lags_behind_a_fast_plane_by_its_speed()
    {
        var (rig, copilot) = Flying(0);
        rig.Scenario.Seconds(8);
        var from = copilot.Transform.Position;
        // A jump of 3 units is farther than the co-pilot can fly in the next quarter second, so
        // the distance it covers shows its speed and not its arrival.
        rig.Plane.Transform.Position += new Vector3(0, 3, 0);
        rig.Scenario.Seconds(0.25f);
        var moved = Vector3.Distance(from, copilot.Transform.Position);
        Assert.Equal(copilot.speed * 0.25f, moved, 1);
    }

    [Fact]
    public void The_first_co_pilot_fires_55_bullets_from_1_s_to_32_s_then_stops()
    {
        var (rig, copilot) = Flying(0);
        var shots = new List<double>();
        var last = copilot.tmp;
        // Build has already run one frame, so the start lies one step before the present clock.
        var start = rig.Scenario.Time.Clock - CraftRig.Step;
        for (var frame = 0; frame < 40 / CraftRig.Step; frame++)
        {
            rig.Scenario.Frames(1);
            // Looking after each single frame counts every change of tmp; 55 shots over 31 s are
            // about 0.57 s apart, far more than a frame. The loop runs to 40 s, so a shot after 32
            // s would show too.
            if (copilot.tmp != last)
            {
                shots.Add(rig.Scenario.Time.Clock - start);
                last = copilot.tmp;
            }
        }

        Assert.Equal(55, shots.Count);
        Assert.InRange(shots[0], 0.99, 1.05);
        Assert.InRange(shots[^1], 31.99, 32.05);
        Assert.False(copilot.shoot_flag);
    }

    [Fact]
    public void The_third_co_pilot_fires_a_fan_of_three()
    {
        var (rig, _) = Flying(2);
        // Just past 1 s only the first volley is out, so the count is that of one fan.
        rig.Scenario.Seconds(1.05f);
        var fan = rig.Tagged("bullet");
        Assert.Equal(3, fan.Count);
        Assert.Equal([-co_pilot.FanAngle, 0, co_pilot.FanAngle], fan.Select(b => b.Transform.Rotation).Order());
    }

    [Fact]
    public void A_fourth_co_pilot_stays_where_it_was_put()
    {
        var rig = CraftRig.Build();
        var fourth = rig.Scene.Create("co_pilot_4");
        fourth.Tag = "co_pilot_4";
        fourth.Transform.Position = new Vector3(3, 3, 0);
        // It has a speed and a bullet, so staying still and not firing cannot come from lacking
        // either.
        fourth.Add(new co_pilot { speed = 5, bullet = rig.Level.player_normal_bullet[0] });
        rig.Scenario.Seconds(3);
        Assert.Equal(new Vector3(3, 3, 0), fourth.Transform.Position);
        Assert.Null(fourth.Get<co_pilot>()!.tmp);
    }
}
