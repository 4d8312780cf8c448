/*
 * Checks player_coin_collect, which takes coins and big diamonds, runs the magnet and tilts the
 * plane in wind. Most tests use the bare rig from Build: Touch drops a copy of a pickup on the
 * plane, and frames are run until its effect shows. The others use a played level or a lone
 * object, to check what happens when the handler is added. The counters are static in
 * player_score, so they outlive a rig.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Craft;
using Cratewing.Tests.Play;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Craft;

/// <summary>The lighter pickup handler on a bare plane: a body, an empty child 0, and child 1 with the animations and the magnet field.</summary>
public class CoinCollectTests
{
    private const float Step = 0.02f;

    private sealed record Rig(Scenario Scenario, SceneObject Plane, player_coin_collect Collect, PickupTemplates Pickups)
    {
        public SceneObject Picture => Plane.Transform.GetChild(1).SceneObject;

        public Vector2 Field => Picture.Get<BoxArea>()!.Size;

        /// <summary>
        /// The copy appears at the plane's own position, so the two areas overlap from the start
        /// and no flight is needed.
        /// </summary>
        public SceneObject Touch(SceneObject template) => Scenario.Scene.Instantiate(template, Plane.Transform.Position);
    }

    private static Rig Build()
    {
        SceneObject plane = null!;
        var pickups = PickupTemplates.Build();
        var level = new level_design { magnet_time = 5, magnet_power = 6 };
        var scenario = Scenario.Build(scene =>
        {
            plane = scene.Create("plane");
            plane.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
            plane.Add(new BoxArea { Size = new Vector2(1.4f, 0.7f), IsTrigger = true });
            // Created before the picture, which must be child 1: Picture and the links below find
            // it by index.
            _ = scene.Create("gun", plane.Transform);
            var picture = scene.Create("picture", plane.Transform);
            picture.Add(new Animator());
            picture.Add(new BoxArea { Size = magnet_machanic.RestingSize, IsTrigger = true });
            picture.Add(new magnet_machanic());
            plane.Add(new player_coin_collect { wind_time = 3 });
            // A level controller out of play: this rig has no level around it.
            var levelObject = scene.Create("level");
            levelObject.SetActive(false);
            levelObject.Add(level);
        }, frameTime: Step);
        var collect = plane.Get<player_coin_collect>()!;
        // The level object is inactive, untagged and made after the handler, so the handler cannot
        // pick the level up by itself; the links and the magnet time are set by hand, before any
        // frame is run.
        collect.level_Design = level;
        collect.magnet_time = level.magnet_time;
        plane.Transform.GetChild(1).SceneObject.Get<magnet_machanic>()!.level_Design = level;
        return new Rig(scenario, plane, collect, pickups);
    }

    [Theory]
    [InlineData("coin", true, 1, 0)]
    [InlineData("dimond_b", true, 0, 1)]
    // Small diamonds are only for the field to pull; this handler leaves them where they are.
    [InlineData("dimond", false, 0, 0)]
    public void Coins_and_big_diamonds_are_counted_and_taken(string tag, bool taken, int coins, int diamonds)
    {
        var rig = Build();
        var template = tag switch { "coin" => rig.Pickups.coin, "dimond_b" => rig.Pickups.dimond_b, _ => rig.Pickups.dimond };
        var pickup = rig.Touch(template);
        rig.Scenario.Frames(2);

        Assert.Equal(taken, pickup.IsDestroyed);
        // The counts start from 0 in each case because adding the handler in Build clears the
        // static counters.
        Assert.Equal(coins, player_score.coin_counter);
        Assert.Equal(diamonds, player_score.dimond_counter);
    }

    [Fact]
    public void A_magnet_lasts_the_levels_time_and_a_repeat_adds_one_period()
    {
        var rig = Build();
        var animator = rig.Picture.Get<Animator>()!;
        rig.Touch(rig.Pickups.magnet);
        rig.Scenario.Frames(2);
        Assert.True(rig.Collect.fflag);
        Assert.True(animator.GetBool("magnet"));
        // The field's side is the level's magnet_power of 6.
        Assert.Equal(new Vector2(6, 6), rig.Field);

        rig.Scenario.Seconds(2);
        // The second magnet comes about 2 s into the first 5 s period and adds another 5 s, so the
        // end is due near 10 s. The check at about 9.5 s finds it on and the one at about 10.1 s
        // finds it off; a mere restart would have ended near 7 s.
        rig.Touch(rig.Pickups.magnet);
        rig.Scenario.Seconds(7.5f);
        Assert.True(rig.Collect.fflag);
        Assert.Equal(2, rig.Collect.magnet_looping_number);

        rig.Scenario.Seconds(0.6f);
        Assert.False(rig.Collect.fflag);
        Assert.False(animator.GetBool("magnet"));
        Assert.Equal(magnet_machanic.RestingSize, rig.Field);
        // The count falls back to 1, not 0, so the next magnet again lasts one period.
        Assert.Equal(1, rig.Collect.magnet_looping_number);

        // After the end a magnet starts a fresh single period.
        rig.Touch(rig.Pickups.magnet);
        rig.Scenario.Seconds(4.8f);
        // At 4.8 s of 5 it still pulls, and at 5.2 s it has ended; periods left over from before
        // would keep it on.
        Assert.True(rig.Collect.fflag);
        rig.Scenario.Seconds(0.4f);
        Assert.False(rig.Collect.fflag);
    }

    [Fact]
    public void Wind_tilts_the_plane_for_the_wind_time()
    {
        var rig = Build();
        var animator = rig.Picture.Get<Animator>()!;
        var wind = rig.Touch(rig.Pickups.wind);
        rig.Scenario.Frames(2);
        Assert.True(wind.IsDestroyed);
        Assert.True(animator.GetBool("wind"));
        // With a wind_time of 3, the tilt is still on at about 2.84 s and off at about 3.14 s.
        rig.Scenario.Seconds(2.8f);
        Assert.True(animator.GetBool("wind"));
        rig.Scenario.Seconds(0.3f);
        Assert.False(animator.GetBool("wind"));
    }

    [Fact]
    public void On_creation_it_takes_the_levels_magnet_time_and_clears_the_counters()
    {
        var level = new PlayedLevel(3, hands: new ScriptedInput());
        level.Host.RunFrame();
        // Values other than 0 are set first, so that the clearing can be seen.
        player_score.coin_counter = 7;
        player_score.dimond_counter = 2;
        var controller = level.Scene.FindWithTag("level_d")!.Get<level_design>()!;

        // The new object has no other handler, since a plane refuses a second one; the level's own
        // plane could not be used here.
        var plane = level.Scene.Create("other_plane");
        var collect = plane.Add(new player_coin_collect());

        Assert.Same(controller, collect.level_Design);
        Assert.Equal(controller.magnet_time, collect.magnet_time);
        // Without this the equality above would also hold if both times were 0.
        Assert.True(collect.magnet_time > 0);
        Assert.Equal(0, player_score.coin_counter);
        Assert.Equal(0, player_score.dimond_counter);
    }

    /// <summary>
    /// Both orders are tried, because the refusal must come whichever handler is there first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_plane_built_with_both_handlers_stops_the_build(bool lighterFirst)
    {
        var plane = new SceneObject("plane");
        if (lighterFirst)
            plane.Add(new player_coin_collect());
        else
            plane.Add(new player_plane_power_machanic());

        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            if (lighterFirst)
                plane.Add(new player_plane_power_machanic());
            else
                plane.Add(new player_coin_collect());
        });
        Assert.Contains("twice", error.Message);
        // The refused handler must not stay on the object after the throw.
        Assert.Single(plane.Behaviours);
    }

    [Fact]
    public void The_levels_plane_refuses_the_lighter_handler()
    {
        // In a played level the plane already carries player_plane_power_machanic, so adding the
        // lighter handler throws and leaves nothing behind.
        var level = new PlayedLevel(0, hands: new ScriptedInput());
        level.Host.RunFrame();
        var plane = level.Scene.FindWithTag("player")!;
        Assert.NotNull(plane.Get<player_plane_power_machanic>());
        Assert.Throws<InvalidOperationException>(() => plane.Add(new player_coin_collect()));
        Assert.Null(plane.Get<player_coin_collect>());
    }
}
