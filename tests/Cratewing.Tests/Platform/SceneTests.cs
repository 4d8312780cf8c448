/*
 * Checks scene objects and their transforms: lookup by tag, destruction, parenting, child order
 * and world placement. Changes asked for inside a frame, such as Destroy or SetParent called from
 * a Probe's EveryFrame, are applied by a flush later in that frame, so several tests record what
 * the callback saw and compare it with the state after the frame. Setup code runs in the
 * Scenario.Build callback, outside any frame.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public class SceneTests
{
    [Fact]
    public void Objects_are_found_by_tag_while_active_and_not_after_destruction()
    {
        SceneObject player = null!;
        var s = Scenario.Build(scene => player = scene.Create("plane").WithTag("player"));

        Assert.Same(player, s.Scene.FindWithTag("player"));
        Assert.Null(s.Scene.FindWithTag("nobody"));
        player.SetActive(false);
        Assert.Null(s.Scene.FindWithTag("player"));
        player.SetActive(true);
        // The tag is changed after creation, so the lookup has to follow the current tag and not
        // the one the object started with.
        player.Tag = "ghost";
        Assert.Same(player, s.Scene.FindWithTag("ghost"));
        player.Destroy();
        // No frame has run since Destroy, so the lookup has to leave the object out straight away.
        Assert.Null(s.Scene.FindWithTag("ghost"));
    }

    [Fact]
    public void Destruction_asked_for_during_a_frame_waits_for_the_flush()
    {
        SceneObject box = null!;
        bool? existedRightAfter = null;
        var s = Scenario.Build(scene =>
        {
            box = scene.Create("box");
            scene.Create("shooter").Add(new Probe
            {
                EveryFrame = p =>
                {
                    // Makes the callback act once, and the nullable flag doubles as proof that it
                    // ran at all.
                    if (existedRightAfter != null)
                        return;
                    box.Destroy();
                    // Asking twice in one frame must do no harm.
                    box.Destroy();
                    existedRightAfter = SceneObject.Exists(box);
                },
            });
        });

        s.Frames(1);

        Assert.True(existedRightAfter);
        Assert.True(box.IsDestroyed);
        Assert.False(SceneObject.Exists(box));
        Assert.DoesNotContain(box, s.Scene.Roots);
    }

    /// <summary>
    /// At 30 frames a second, seven frames make 0.233 seconds, short of 0.26, and the eighth makes
    /// 0.267. The 30 paused frames in between add nothing, so one more frame after the pause is
    /// enough.
    /// </summary>
    [Fact]
    public void Destruction_after_a_delay_counts_game_seconds()
    {
        SceneObject bullet = null!;
        var s = Scenario.Build(scene => bullet = scene.Create("bullet"));
        bullet.Destroy(0.26f);

        s.Frames(7);
        Assert.True(SceneObject.Exists(bullet));
        s.Time.TimeScale = 0;
        s.Frames(30);
        Assert.True(SceneObject.Exists(bullet));
        s.Time.TimeScale = 1;
        s.Frames(1);
        Assert.False(SceneObject.Exists(bullet));
    }

    /// <summary>
    /// A frame of 0.0625 seconds has an exact binary form, so two frames add up to precisely 0.125.
    /// The object must go when the time is equal, not one frame later.
    /// </summary>
    [Fact]
    public void A_delayed_destruction_happens_in_the_frame_its_time_is_reached()
    {
        SceneObject bullet = null!;
        var s = Scenario.Build(scene => bullet = scene.Create("bullet"), frameTime: 0.0625f);
        bullet.Destroy(0.125f);

        s.Frames(1);
        Assert.True(SceneObject.Exists(bullet));
        s.Frames(1);
        Assert.False(SceneObject.Exists(bullet));
    }

    /// <summary>
    /// What counts is the parent at the moment Destroy is called. In the false case the drop is
    /// still the boss's child then, so it goes with it despite the move to the world. In the true
    /// case it belongs to the world, so it survives and stays there, and the move under the dying
    /// boss has no effect.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_parent_change_asked_for_with_a_destruction_in_one_frame_neither_saves_nor_dooms_an_object(bool underTheDying)
    {
        // The boss hands a drop to the world as it goes, or a drop is handed to a boss that goes.
        SceneObject boss = null!, drop = null!, world = null!;
        var s = Scenario.Build(scene =>
        {
            world = scene.Create("world");
            boss = scene.Create("boss");
            drop = scene.Create("drop", underTheDying ? world.Transform : boss.Transform);
            scene.Create("referee").Add(new Probe
            {
                EveryFrame = _ =>
                {
                    if (boss.IsDestroying)
                        return;
                    // The order matters: destruction is asked for first, and the parent change
                    // comes while the boss is already marked.
                    boss.Destroy();
                    drop.Transform.SetParent(underTheDying ? boss.Transform : world.Transform);
                },
            });
        });

        s.Frames(1);

        Assert.Equal(underTheDying, SceneObject.Exists(drop));
        Assert.Equal(underTheDying ? 1 : 0, world.Transform.ChildCount);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        SceneObject group = null!, balloon = null!;
        var s = Scenario.Build(scene =>
        {
            group = scene.Create("group");
            balloon = scene.Create("balloon", group.Transform);
        });

        group.Destroy();
        s.Frames(1);

        Assert.True(balloon.IsDestroyed);
        // The children leave with their parent instead of moving up to become roots.
        Assert.Empty(s.Scene.Roots);
    }

    /// <summary>
    /// The coin stands one unit to the right of the ground. Seen from a ground turned by 90
    /// degrees, that offset of (1, 0) becomes (0, -1), which is the local position expected at the
    /// end.
    /// </summary>
    [Fact]
    public void Reparenting_keeps_the_world_position_and_waits_for_the_flush_inside_a_frame()
    {
        SceneObject coin = null!, ground = null!;
        Transform? parentSeenInFrame = null;
        var s = Scenario.Build(scene =>
        {
            ground = scene.Create("ground");
            ground.Transform.Position = new Vector3(5, -3, 0);
            ground.Transform.LocalRotation = 90;
            coin = scene.Create("coin");
            coin.Transform.Position = new Vector3(6, -3, 0);
            scene.Create("mover").Add(new Probe
            {
                EveryFrame = _ =>
                {
                    if (coin.Transform.Parent != null || parentSeenInFrame != null)
                        return;
                    coin.Transform.SetParent(ground.Transform);
                    // Falls back to the coin's own transform when there is no parent yet. That
                    // makes the value non-null, so the guard above stops a second run, and the
                    // check after the frame can tell that the parent had not changed at once.
                    parentSeenInFrame = coin.Transform.Parent ?? coin.Transform;
                },
            });
        });

        s.Frames(1);

        Assert.Same(coin.Transform, parentSeenInFrame);
        Assert.Same(ground.Transform, coin.Transform.Parent);
        Assert.Equal(0, coin.Transform.SiblingIndex);
        Assert.Same(ground.Transform, coin.Transform.Root);
        Assert.True(Vector3.Distance(new Vector3(6, -3, 0), coin.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), coin.Transform.LocalPosition) < 1e-4f);
    }

    [Fact]
    public void Children_are_ordered_and_found_by_position()
    {
        SceneObject plane = null!;
        _ = Scenario.Build(scene =>
        {
            plane = scene.Create("plane");
            foreach (var name in new[] { "gun", "picture", "trail", "shield" })
                scene.Create(name, plane.Transform);
        });

        Assert.Equal("shield", plane.Transform.GetChild(3).SceneObject.Name);
        // Moving the last child to the front shifts the other three back by one and keeps their
        // order.
        plane.Transform.GetChild(3).SetSiblingIndex(0);
        Assert.Equal(["shield", "gun", "picture", "trail"], plane.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(2, plane.Transform.GetChild(2).SiblingIndex);
    }

    /// <summary>
    /// The child's (1, 0) is doubled by the parent's scale, turned by 90 degrees into (0, 2) and
    /// added to (1, 1), giving (1, 3). Rotations add up, 90 + 45 = 135, and scales multiply.
    /// </summary>
    [Fact]
    public void World_rotation_and_scale_compose_through_parents()
    {
        SceneObject child = null!;
        _ = Scenario.Build(scene =>
        {
            var parent = scene.Create("parent");
            parent.Transform.LocalPosition = new Vector3(1, 1, 0);
            parent.Transform.LocalRotation = 90;
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            child = scene.Create("child", parent.Transform);
            child.Transform.LocalPosition = new Vector3(1, 0, 0);
            child.Transform.LocalRotation = 45;
        });

        Assert.True(Vector3.Distance(new Vector3(1, 3, 0), child.Transform.Position) < 1e-4f);
        Assert.Equal(135, child.Transform.Rotation, 3);
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LossyScale);
    }
}

internal static class SceneObjectTestExtensions
{
    /// <summary>
    /// Returns the same object, so a tag can be set within the expression that creates it.
    /// </summary>
    public static SceneObject WithTag(this SceneObject obj, string tag)
    {
        obj.Tag = tag;
        return obj;
    }
}
