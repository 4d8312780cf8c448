/*
 * Assembles the scene from small independent behaviours, so after Build nothing coordinates it.
 * Drift and ScrollLoop move the scenery, Bob and Spin animate single objects, and FlyAbout steers
 * the plane. Depth comes from the order numbers, from -100 for the sky to 20 for the grass, and
 * nearer scenery layers also scroll faster. Objects that need two motions are nested, with one
 * behaviour on the outer object and one on the inner.
 */
using System.Numerics;
using Cratewing.Platform;


namespace Cratewing.Scenes.Showcase;

/// <summary>
/// The first screen until the game's main menu is registered as scene 0: the game's world drifting past
/// (sky, four scenery layers, clouds), the player's plane bobbing and flying on the direction keys,
/// balloons carrying crates, spinning coins, the title and a hint, over the menu music.
/// </summary>
public static class AttractScene
{
    private const string MusicClip = "ui_background_music";

    private static readonly Rgba SkyBlue = new(124, 192, 238);
    /// <summary>
    /// The fourth value is the opacity, 110 of 255, so the sky shows through the shadow.
    /// </summary>
    private static readonly Rgba Shadow = new(20, 40, 80, 110);

    public static void Build(Scene scene, Func<string, SoundClip?> clips)
    {
        var camera = SceneKit.Camera(scene, SkyBlue);
        var view = camera.Get<Camera>()!;
        var sky = SceneKit.Sprite(scene, "sky", Vector2.Zero, order: -100, parent: camera.Transform);
        // Replaces the picture's natural size with 2.1 times the half view, 5% more than the view
        // itself. At the default half height of 5 that is 10.5 units against 10 visible. As a
        // child of the camera, the sky stays centred on it.
        sky.Get<Sprite>()!.Size = new Vector2(view.HalfWidth, view.HalfHeight) * 2.1f;

        Layer(scene, "hills_far", y: -1.1f, speed: 0.25f, order: -50);
        Layer(scene, "hills_near", y: -2.3f, speed: 0.6f, order: -40);
        Layer(scene, "fog", y: -2.9f, speed: 1.0f, order: -30);
        Clouds(scene);
        Balloons(scene);
        Coins(scene);
        Plane(scene);
        // Order 20 puts the grass in front of the plane at 5, while the other layers lie behind
        // it.
        Layer(scene, "grass", y: -4.25f, speed: 1.8f, order: 20);
        Titles(scene);

        var root = scene.Create("attract");
        root.Add(new BackQuits());
        // A clip that can't be found only leaves the scene silent; the back action was added
        // before this and still works.
        if (clips(MusicClip) is { } music)
        {
            root.Add(new SoundChannel { Clip = music, Loop = true, Volume = 0.7f, Group = SoundGroup.Music });
            root.Add(new PlayOnStart());
        }
    }

    /// <summary>A scenery picture repeated side by side and scrolled, wrapping by one tile.</summary>
    private static void Layer(Scene scene, string picture, float y, float speed, int order)
    {
        var width = PictureSize.InWorld(picture).X;
        var strip = scene.Create(picture + " layer");
        strip.Transform.LocalPosition = new Vector3(0, y, 0);
        strip.Add(new ScrollLoop { Speed = speed, Period = width });
        // The tiles are centred at -0.5, 0.5 and 1.5 widths and so cover -1 to 2 widths. Shifted
        // left by a full width they still reach 1 width to the right, so no gap shows while half
        // the view is narrower than one tile.
        for (var i = 0; i < 3; i++)
            SceneKit.Sprite(scene, picture, new Vector2((i - 0.5f) * width, 0), order, strip.Transform);
    }

    private static void Clouds(Scene scene)
    {
        (string Picture, float X, float Y, float Speed, float Scale)[] clouds =
        [
            ("cloud_big", -6, 3.4f, 0.45f, 1),
            ("cloud_small", -1.5f, 2.2f, 0.7f, 1),
            ("cloud_medium", 3, 3.9f, 0.55f, 1),
            ("cloud_big", 8, 1.6f, 0.6f, 0.8f),
            ("cloud_small", 11, 3.0f, 0.5f, 0.9f),
        ];
        foreach (var (picture, x, y, speed, scale) in clouds)
        {
            var cloud = SceneKit.Sprite(scene, picture, new Vector2(x, y), order: -20, scale: scale);
            // A cloud passing -12 reappears 25 further right, near 13. Their speeds differ, so the
            // spacing between clouds keeps changing.
            cloud.Add(new Drift { Speed = speed, LeftEdge = -12, Span = 25 });
        }
    }

    private static void Balloons(Scene scene)
    {
        (string Balloon, float X, float Y)[] groups =
        [
            ("balloon_red", 1.5f, 0.8f),
            ("balloon_blue", 5.5f, -0.4f),
            ("balloon_yellow", 9.5f, 1.4f),
            ("balloon_green", 13.5f, 0.2f),
        ];
        for (var i = 0; i < groups.Length; i++)
        {
            var (balloon, x, y) = groups[i];
            var group = scene.Create("balloon group");
            group.Transform.LocalPosition = new Vector3(x, y, 0);
            group.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
            // The span is four groups times their spacing of 4. When the first group wraps from
            // -10.5 to 5.5, the last is at 1.5, so the groups stay evenly spaced. Changing the
            // number of groups or their spacing means changing the span too.
            group.Add(new Drift { Speed = 1.1f, LeftEdge = -10.5f, Span = 16 });
            // The inner object bobs and rocks rope, balloon and crate as one piece, while the
            // outer one carries the drift and the scale.
            var bobbing = scene.Create("bobbing", group.Transform);
            bobbing.Add(new Bob { Height = 0.18f, Period = 2.6f, Phase = i * 0.31f, Rock = 3 });
            SceneKit.Sprite(scene, "rope", new Vector2(0, -0.2f), order: 0, bobbing.Transform);
            SceneKit.Sprite(scene, balloon, new Vector2(0, 0.75f), order: 1, bobbing.Transform);
            SceneKit.Sprite(scene, "crate", new Vector2(0, -0.95f), order: 1, bobbing.Transform);
        }
    }

    private static void Coins(Scene scene)
    {
        var row = scene.Create("coins");
        // The row drifts as a whole, at the balloons' speed, so the coins keep their places in the
        // arc.
        row.Add(new Drift { Speed = 1.1f, LeftEdge = -14, Span = 28 });
        for (var i = 0; i < 7; i++)
        {
            var x = 3.5f + i * 0.75f;
            // Half a sine wave over the six gaps between seven coins: the end coins sit at -1.9
            // and the middle one, i = 3, at -1.4.
            var y = -1.9f + 0.5f * MathF.Sin(i / 6f * MathF.PI);
            var coin = SceneKit.Sprite(scene, "coin", new Vector2(x, y), order: 2, row.Transform, scale: 1.1f);
            coin.Add(new Spin { Rate = 0.7f, Phase = i * 0.12f });
        }
    }

    private static void Plane(Scene scene)
    {
        var plane = scene.Create("player");
        plane.Tag = "player";
        plane.Transform.LocalPosition = new Vector3(-4.5f, 0.6f, 0);
        plane.Add(new FlyAbout());
        // The picture is a child because Bob rewrites its object's Y and rotation every frame from
        // the resting values. On the same object as FlyAbout it would undo the climbing and the
        // tilt.
        var body = SceneKit.Sprite(scene, "plane_scarlet", Vector2.Zero, order: 5, plane.Transform, scale: 1.15f);
        body.Add(new Bob { Height = 0.22f, Period = 2.2f, Rock = 2.5f });
    }

    private static void Titles(Scene scene)
    {
        var canvas = SceneKit.Canvas(scene);
        var title = new Vector2(0, 220);
        // The shadow is the same text, 5 right and 6 down, created before the white copy that
        // covers it.
        SceneKit.Label(scene, canvas.Transform, "Cratewing", title + new Vector2(5, -6), 128, Shadow, bold: true);
        SceneKit.Label(scene, canvas.Transform, "Cratewing", title, 128, Rgba.White, bold: true);
        const string hint = "<b>Arrow keys</b> or <b>W A S D</b> to fly   •   <b>F11</b> full screen   •   <b>Esc</b> to quit";
        Hint(scene, canvas.Transform, hint, new Vector2(2, -321), Shadow);
        Hint(scene, canvas.Transform, hint, new Vector2(0, -318), Rgba.White);
    }

    private static void Hint(Scene scene, Transform canvas, string text, Vector2 at, Rgba colour)
    {
        var hint = scene.Create("hint", canvas);
        hint.Transform.LocalPosition = new Vector3(at, 0);
        // The text carries bold tags, hence a RichLabel instead of the SceneKit label used for the
        // title.
        hint.Add(new RichLabel { Text = text, FontSize = 26, Colour = colour, Size = new Vector2(900, 40) });
    }
}
