/*
 * Checks what WorldGatherer collects from a scene: which sprites, effects and camera, in what
 * order and with what world placement. Each test builds a small scene through Scenario.Build,
 * calls Gather once and reads the result from the gatherer's own properties. The sprites come from
 * one helper, so a test states just their name, draw order, depth and parent.
 */
using System.Numerics;
using Cratewing.Desktop.Drawing;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop;

public class WorldGathererTests
{
    [Fact]
    public void Sprites_go_back_to_front_by_order_then_depth_then_scene_order()
    {
        var scenario = Scenario.Build(scene =>
        {
            Sprite(scene, "front", order: 2, z: 0);
            Sprite(scene, "near", order: 1, z: 0);
            Sprite(scene, "far", order: 1, z: 5);
            Sprite(scene, "near too", order: 1, z: 0);
            Sprite(scene, "back", order: -3, z: -9);
        });
        var gatherer = new WorldGatherer();

        gatherer.Gather(scenario.Scene);

        // Order decides first, so -3 leads in spite of its z of -9. Within order 1 the larger z,
        // 5, is farther away and is drawn earlier, and the two sprites at z 0 keep the order they
        // were created in, so ties must not be shuffled.
        Assert.Equal(["back", "far", "near", "near too", "front"], gatherer.Sprites.Select(s => s.Sprite.SceneObject.Name));
    }

    [Fact]
    public void World_placement_matches_the_transforms_own()
    {
        SceneObject? child = null;
        var scenario = Scenario.Build(scene =>
        {
            var parent = scene.Create("parent");
            parent.Transform.LocalPosition = new Vector3(2, 1, 3);
            parent.Transform.LocalRotation = 30;
            // Rotation at two levels with an uneven, mirrored scale makes the order of composition
            // matter; a gatherer that just summed offsets would put the child elsewhere.
            parent.Transform.LocalScale = new Vector3(2, -1, 1);
            var middle = scene.Create("middle", parent.Transform);
            middle.Transform.LocalPosition = new Vector3(1, 2, 1);
            middle.Transform.LocalRotation = -75;
            child = Sprite(scene, "child", 0, 0.5f, middle.Transform);
            child.Transform.LocalPosition = new Vector3(0.5f, -1, 0.5f);
            child.Transform.LocalScale = new Vector3(1.5f, 1, 1);
        });
        var gatherer = new WorldGatherer();

        gatherer.Gather(scenario.Scene);

        var drawn = Assert.Single(gatherer.Sprites);
        var t = child!.Transform;
        Assert.Equal(t.Position.X, drawn.Position.X, 4);
        Assert.Equal(t.Position.Y, drawn.Position.Y, 4);
        Assert.Equal(t.Position.Z, drawn.Position.Z, 4);
        Assert.Equal(t.Rotation, drawn.Rotation, 4);
        // Scale is compared without a tolerance, so the gatherer must arrive at the very same
        // floats as LossyScale.
        Assert.Equal(new Vector2(t.LossyScale.X, t.LossyScale.Y), drawn.Scale);
    }

    [Fact]
    public void Hidden_inactive_and_interface_sprites_are_left_out_and_the_tagged_camera_is_used()
    {
        var scenario = Scenario.Build(scene =>
        {
            Sprite(scene, "hidden", 0, 0).Get<Sprite>()!.Visible = false;
            var off = scene.Create("off");
            Sprite(scene, "under off", 0, 0, off.Transform);
            // The sprite below stays active itself; its inactive parent is what has to keep it
            // out.
            off.SetActive(false);
            var canvas = scene.Create("canvas");
            canvas.Add(new Canvas());
            Sprite(scene, "on canvas", 0, 0, canvas.Transform);
            Sprite(scene, "shown", 0, 0);
            // Created before the tagged camera, so a gatherer that took the first one it met would
            // report a half height of 2, not 7.
            scene.Create("spare camera").Add(new Camera { HalfHeight = 2 });
            var main = scene.Create("main camera");
            main.Tag = "MainCamera";
            main.Transform.LocalPosition = new Vector3(4, -1, -10);
            main.Add(new Camera { HalfHeight = 7 });
        });
        var gatherer = new WorldGatherer();

        gatherer.Gather(scenario.Scene);

        Assert.Equal(["shown"], gatherer.Sprites.Select(s => s.Sprite.SceneObject.Name));
        Assert.Equal(7, gatherer.Camera!.HalfHeight);
        Assert.Equal(new Vector2(4, -1), gatherer.CameraPosition);
    }

    [Fact]
    public void Only_playing_effects_are_drawn()
    {
        var scenario = Scenario.Build(scene =>
        {
            scene.Create("idle").Add(new ParticleEffect());
            scene.Create("burst").Add(new ParticleEffect { PlayOnCreate = true, Duration = 5 });
        });
        var gatherer = new WorldGatherer();

        // Gathered after one frame, well inside the burst's 5 seconds.
        gatherer.Gather(scenario.Frames(1).Scene);

        Assert.Equal(["burst"], gatherer.Effects.Select(e => e.Effect.SceneObject.Name));
    }

    /// <summary>
    /// The z given is local, so under a moved or scaled parent the world depth differs from it.
    /// </summary>
    private static SceneObject Sprite(Scene scene, string name, int order, float z, Transform? parent = null)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = new Vector3(0, 0, z);
        obj.Add(new Sprite { Order = order });
        return obj;
    }
}
