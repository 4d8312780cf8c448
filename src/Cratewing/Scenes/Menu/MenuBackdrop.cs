/*
 * Builds the scenery as world sprites and leaves the motion to behaviours attached to them:
 * ScrollLoop for the ground strips, Drift for clouds and balloons, and Bob for the balloons' sway.
 * Build makes the camera first, because the sky is sized from its view. Depth comes from the order
 * numbers, from -100 for the sky up to 20 for the grass, and strips nearer the front also scroll
 * faster. The sparkle effect is returned so that the caller can give it to the menu.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Showcase;

namespace Cratewing.Scenes.Menu;

/// <summary>The world behind the menu: sky, drifting hills, fog, clouds and balloons, and the sparkles the menu starts.</summary>
internal static class MenuBackdrop
{
    private static readonly Rgba SkyBlue = new(124, 192, 238);

    /// <summary>Builds the world; returns the sparkle effect with its four child effects.</summary>
    public static SceneObject Build(Scene scene)
    {
        var camera = SceneKit.Camera(scene, SkyBlue);
        var view = camera.Get<Camera>()!;
        var sky = SceneKit.Sprite(scene, "sky", Vector2.Zero, order: -100, parent: camera.Transform);
        // Twice the half sizes would just fill the view; 2.1 makes the sky 5 percent larger. As a
        // child of the camera it moves along with it.
        sky.Get<Sprite>()!.Size = new Vector2(view.HalfWidth, view.HalfHeight) * 2.1f;
        Layer(scene, "hills_far", y: -1.1f, speed: 0.25f, order: -50);
        Layer(scene, "hills_near", y: -2.3f, speed: 0.6f, order: -40);
        Layer(scene, "fog", y: -2.9f, speed: 1.0f, order: -30);
        Clouds(scene);
        Balloons(scene);
        Layer(scene, "grass", y: -4.25f, speed: 1.8f, order: 20);
        return Sparkles(scene);
    }

    private static void Layer(Scene scene, string picture, float y, float speed, int order)
    {
        // The picture's world width is both the spacing of the copies and the scroll period, so a
        // jump of one period puts each copy where its neighbour was and the seam does not show.
        var width = PictureSize.InWorld(picture).X;
        var strip = scene.Create(picture + " layer");
        strip.Transform.LocalPosition = new Vector3(0, y, 0);
        strip.Add(new ScrollLoop { Speed = speed, Period = width });
        // Centres fall at -0.5, 0.5 and 1.5 widths, covering -1 to 2 widths. Slid left by a full
        // width, the strip still covers -1 to 1.
        for (var i = 0; i < 3; i++)
            SceneKit.Sprite(scene, picture, new Vector2((i - 0.5f) * width, 0), order, strip.Transform);
    }

    private static void Clouds(Scene scene)
    {
        (string Picture, float X, float Y, float Speed)[] clouds =
        [
            ("cloud_big", -6, 3.6f, 0.35f),
            ("cloud_small", -1, 2.6f, 0.55f),
            ("cloud_medium", 4, 3.9f, 0.45f),
            ("cloud_big", 9, 2.2f, 0.5f),
        ];
        foreach (var (picture, x, y, speed) in clouds)
        {
            var cloud = SceneKit.Sprite(scene, picture, new Vector2(x, y), order: -20);
            // Cloud positions run from -12 to 13, and each cloud has its own speed, so their
            // spacing keeps changing.
            cloud.Add(new Drift { Speed = speed, LeftEdge = -12, Span = 25 });
        }
    }

    private static void Balloons(Scene scene)
    {
        string[] colours = ["balloon_red", "balloon_yellow", "balloon_blue"];
        for (var i = 0; i < colours.Length; i++)
        {
            var group = scene.Create("balloon", null);
            // The balloons start at x = -3, 4 and 11, each 0.6 lower than the one before, and
            // share one speed.
            group.Transform.LocalPosition = new Vector3(-3 + i * 7, 1.2f - i * 0.6f, 0);
            group.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
            group.Add(new Drift { Speed = 0.7f, LeftEdge = -11, Span = 22 });
            // Bobbing has its own object so that its motion and the group's drift do not write to
            // the same transform. The phases of 0, 0.3 and 0.6 keep the balloons from moving in
            // unison.
            var bobbing = scene.Create("bobbing", group.Transform);
            bobbing.Add(new Bob { Height = 0.18f, Period = 2.8f, Phase = i * 0.3f, Rock = 3 });
            SceneKit.Sprite(scene, "rope", new Vector2(0, -0.2f), order: -10, bobbing.Transform);
            SceneKit.Sprite(scene, colours[i], new Vector2(0, 0.75f), order: -9, bobbing.Transform);
            SceneKit.Sprite(scene, "crate", new Vector2(0, -0.95f), order: -9, bobbing.Transform);
        }
    }

    private static SceneObject Sparkles(Scene scene)
    {
        var main = scene.Create("ui_particle_system");
        main.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        main.Add(new ParticleEffect { Kind = "sparkles", Loop = true, Duration = 2.4f, Size = 1.2f });
        // Offsets from the main effect, which sits at y = 2.5, so the first spot is at (-6, 4) in
        // the world.
        Vector2[] spots = [new(-6, 1.5f), new(-2, -1.5f), new(3, 0.5f), new(6.5f, -1)];
        foreach (var spot in spots)
        {
            var child = scene.Create("sparkle", main.Transform);
            child.Transform.LocalPosition = new Vector3(spot, 0);
            // The duration depends on the spot's x, from 1.5 at -6 to 2.125 at 6.5, so the four
            // loops do not restart together.
            child.Add(new ParticleEffect { Kind = "sparkles", Loop = true, Duration = 1.8f + spot.X * 0.05f, Size = 0.9f });
        }
        return main;
    }
}
