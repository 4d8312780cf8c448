/*
 * Runs enemy bullets and missiles in small scenes and checks where they are after a known stretch
 * of time. Apart from the nose angle theory, a test builds an EnemyRig, places the shot in its
 * callback, advances with Steps, Seconds or Until, and then reads positions or flight state. The
 * missile tests follow one course: the missile remembers the player's position, sinks half a unit,
 * and is then pushed on by what it remembered. A step lasts 0.02 seconds, and the expected
 * distances rest on that.
 */
using System.Numerics;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Scenes.Enemies;

namespace Cratewing.Tests.Enemies;

public sealed class EnemyShotsTests
{
    /// <summary>
    /// The angle turns the leftward axis (-1, 0), so the velocity is speed times (-cos, -sin). At
    /// -45 degrees and speed 4 that is (-2.828, 2.828), up and to the left. The start at (1, 1) is
    /// added before comparing.
    /// </summary>
    [Theory]
    [InlineData(0, 5, -5, 0)]
    [InlineData(-45, 4, -2.828f, 2.828f)]
    [InlineData(45, 4, -2.828f, -2.828f)]
    [InlineData(30, 2, -1.732f, -1f)]
    [InlineData(0, 0, 0, 0)]
    public void An_enemy_bullet_flies_along_its_own_leftward_axis(float angle, float speed, float dx, float dy)
    {
        SceneObject bullet = null!;
        using var rig = new EnemyRig((scene, _) =>
        {
            var template = new SceneObject("bullet") { Tag = "enemy_bullet" };
            template.Add(new enemy_bullet_machanic { bullet_speed = speed });
            bullet = scene.Instantiate(template, new Vector3(1, 1, 0), angle);
        });

        rig.Seconds(1);

        Assert.Equal(1 + dx, bullet.Transform.Position.X, 0.001f);
        Assert.Equal(1 + dy, bullet.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void A_bullet_without_the_tag_waits_until_it_is_set_flying()
    {
        SceneObject bullet = null!;
        using var rig = new EnemyRig((scene, _) =>
        {
            bullet = scene.Create("bullet");
            bullet.Add(new enemy_bullet_machanic { bullet_speed = 5 });
        });

        rig.Seconds(1);
        Assert.Equal(Vector3.Zero, bullet.Transform.Position);
        // Untagged, the bullet has not moved in the first second. This call starts the flight, and
        // one second at speed 5 then gives X = -5.
        bullet.Get<enemy_bullet_machanic>()!.enemy_bullet_machanic_1();
        rig.Seconds(1);

        Assert.Equal(-5, bullet.Transform.Position.X, 3);
    }

    private static EnemyRig Missile(Vector3 start, Vector3? player, out SceneObject missile)
    {
        SceneObject made = null!;
        using var rig = new EnemyRig((scene, _) =>
        {
            // A null player leaves the scene without an object tagged "player", which is the case
            // of the missile that sinks and stays.
            if (player is { } at)
            {
                var plane = scene.Create("plane");
                plane.Tag = "player";
                plane.Transform.LocalPosition = at;
            }
            made = scene.Instantiate(ShotTemplates.Missile(), start);
        });
        missile = made;
        return rig;
    }

    [Fact]
    public void A_missile_out_of_sight_blinks_its_sign_inside_the_right_edge_at_its_height_and_drops_it_once_in_view()
    {
        // The rig's camera sits at the origin with a half height of 5, so the right edge is at 8.89.
        const float edge = 5 * 16f / 9;
        using var rig = Missile(new Vector3(16, 2, 0), new Vector3(-20, 0, 0), out var missile);
        var warning = missile.GetInChildren<MissileWarning>()!;
        var shownOutside = 0;
        var shownInside = 0;
        // The frame count caps the loop, and the Exists check ends it early if the missile is
        // removed. The sign blinks, so frames with it hidden are skipped and count for neither
        // side of the edge.
        for (var frame = 0; frame < 200 && SceneObject.Exists(missile); frame++)
        {
            rig.Steps(1);
            if (!warning.Sign.Visible)
                continue;
            if (missile.Transform.Position.X > edge)
            {
                shownOutside++;
                Assert.Equal(edge - warning.Inset, warning.Transform.Position.X, 3);
                Assert.Equal(missile.Transform.Position.Y, warning.Transform.Position.Y, 3);
            }
            else
            {
                shownInside++;
            }
        }

        Assert.True(missile.Transform.Position.X < 0, "the missile flew into view");
        Assert.InRange(shownOutside, 20, 200);
        Assert.Equal(0, shownInside);
    }

    [Fact]
    public void A_missile_sinks_half_a_unit_at_one_unit_a_second_and_flies_one_step_after_arriving()
    {
        using var rig = Missile(new Vector3(2, 1, 0.5f), new Vector3(-4, -3, 0), out var missile);
        var flight = missile.Get<enemy_missile_machanic>()!;

        rig.Steps(1);
        // The sinking point is the start lowered by 0.5 with its depth set to 0, so (2, 1, 0.5)
        // gives (2, 0.5, 0). Both points are already held after the first step.
        Assert.Equal(new Vector3(2, 0.5f, 0), flight.acclerate_position);
        Assert.Equal(new Vector3(-4, -3, 0), flight.player_plane_postion);
        var arrived = rig.Scenario.Until(() => EnemyRig.Round(missile.Transform.Position) == (2, 0.5f, 0), 60, "the sinking point");
        // 0.5 down and 0.5 toward depth 0: about 0.71 at 0.02 a step.
        Assert.InRange(arrived, 34, 36);
        // Arriving and taking off fall in different steps: the flag is still false when the point
        // is reached, and the next step both sets it and moves the missile away.
        Assert.False(flight.missile_acceleration);
        rig.Steps(1);
        Assert.True(flight.missile_acceleration);
        Assert.NotEqual((2, 0.5f, 0), EnemyRig.Round(missile.Transform.Position));
    }

    [Fact]
    public void A_missile_with_no_player_sinks_and_stays()
    {
        using var rig = Missile(new Vector3(2, 1, 0), null, out var missile);

        rig.Seconds(3);

        Assert.Equal((2, 0.5f, 0), EnemyRig.Round(missile.Transform.Position));
        // The flag turns true even with no player, so it marks the end of the sinking and does not
        // prove that the missile is moving.
        Assert.True(missile.Get<enemy_missile_machanic>()!.missile_acceleration);
    }

    [Fact]
    public void A_missile_in_level_flight_is_pushed_by_half_the_remembered_position_a_second_unturned()
    {
        // A start at 0.5 puts the sinking point at height 0, the player's own height. The flight
        // therefore has no rise, and the rotation stays 0.
        using var rig = Missile(new Vector3(2, 0.5f, 0), new Vector3(-4, 0, 0), out var missile);
        rig.Scenario.Until(() => missile.Get<enemy_missile_machanic>()!.missile_acceleration, 60);
        var x = missile.Transform.Position.X;

        rig.Steps(1);
        // The push of (−2, 0) a second moves it 0.04 a step; the pull toward its sinking point takes back 0.02.
        Assert.Equal(x - 0.02f, missile.Transform.Position.X, 4);
        // One step has already run since x was read, so ten more make 11 steps of 0.02, or 0.22 in
        // all.
        rig.Steps(10);

        Assert.Equal(x - 0.22f, missile.Transform.Position.X, 4);
        Assert.Equal(0, missile.Transform.Position.Y, 4);
        Assert.Equal(0, missile.Transform.Rotation);
    }

    [Fact]
    public void A_missile_aims_at_where_the_player_was_not_where_it_is()
    {
        SceneObject plane = null!;
        SceneObject missile = null!;
        using var rig = new EnemyRig((scene, _) =>
        {
            plane = scene.Create("plane");
            plane.Tag = "player";
            plane.Transform.LocalPosition = new Vector3(-4, -2, 0);
            missile = scene.Instantiate(ShotTemplates.Missile(), new Vector3(4, 2, 0));
        });

        rig.Steps(1);
        // The plane moves only after the step in which the missile took its aim. The missile sinks
        // to 1.5, so the remembered height of -2 lies below it and the new height of 4 above. A
        // nose that followed the plane would turn the other way and fall outside the range checked
        // below.
        plane.Transform.LocalPosition = new Vector3(-4, 4, 0);
        rig.Seconds(1);

        Assert.Equal(new Vector3(-4, -2, 0), missile.Get<enemy_missile_machanic>()!.player_plane_postion);
        // Below and to the left: the nose (its leftward axis) turns down, a positive angle.
        Assert.InRange(missile.Transform.Rotation, 0.1f, 90);
    }

    /// <summary>
    /// The rise is taken from the vector scaled to length 1: (-1, 1) rises 0.707, asin gives 45,
    /// and the minus and the wrap make it 315. The horizontal sign drops out, so (1, 1) gives 315
    /// too, and a zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(-1, 1, 315)]
    [InlineData(-1, -1, 45)]
    [InlineData(0, 1, 270)]
    [InlineData(0, -1, 90)]
    [InlineData(1, 1, 315)]
    [InlineData(0, 0, 0)]
    public void The_nose_angle_is_minus_asin_of_the_rise_wrapped_to_a_full_turn(float dx, float dy, float degrees)
    {
        Assert.Equal(degrees, enemy_missile_machanic.NoseAngle(new Vector3(dx, dy, 0)), 3);
    }
}
