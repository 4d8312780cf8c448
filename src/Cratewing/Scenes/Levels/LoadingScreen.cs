using System.Numerics;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes.Worlds;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// The loading screen, shared by the main menu and the level scenes: a full-screen page on the
/// canvas, hidden until <see cref="loading_page.lode_level"/> shows it. Its children are the backdrop,
/// the title, (child 2) the page with <see cref="loading_page"/> and the world's name, whose child 0 holds the progress
/// bar (child 0) and the four pictures (children 1 to 4), one of which each load shows, drawn over the
/// sky and far layer of the world being loaded, whose name stands under the heading.
/// </summary>
public static class LoadingScreen
{
    private static readonly Rgba Night = new(18, 34, 70);

    /// <summary>The band under a tip; nearly opaque, so the tip reads the same over any picture.</summary>
    public static readonly Rgba TipBand = new(18, 34, 70, 225);

    private static readonly (string Subject, string Tip)[] Pictures =
    [
        ("plane_scarlet", "Shoot the balloons and catch the crates' coins"),
        ("boss_war_zeppelin", "A boss flies a loop: keep moving while it fires"),
        ("enemy_interceptor", "Enemy planes weave: lead your shots"),
        ("pickup_magnet", "A magnet pulls every coin to your plane"),
    ];

    public static loading_page Place(Scene scene, Transform canvas)
    {
        var screen = scene.Create("loding_screen", canvas);
        SceneKit.Image(scene, screen.Transform, "", Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), Night).Name = "backdrop";
        PageKit.Text(scene, screen.Transform, "Loading…", new Vector2(0, 292), 52, Rgba.White);

        var pageObject = scene.Create("loading_page", screen.Transform);
        var page = pageObject.Add(new loading_page());
        // After the page, which the level controller finds as the screen's child 2.
        var worldName = PageKit.Text(scene, screen.Transform, "", new Vector2(0, 252), 28, new Rgba(255, 226, 150), width: 880);
        var dress = screen.Add(new LoadingWorld { Name = worldName });
        var holder = scene.Create("bar and pictures", pageObject.Transform);
        ProgressBar(scene, holder.Transform);
        foreach (var (subject, tip) in Pictures)
            dress.Pictures.Add(Picture(scene, holder.Transform, subject, tip));
        // Both wait hidden: whoever loads shows the screen, and the page shows itself as it starts.
        pageObject.SetActive(false);
        screen.SetActive(false);
        return page;
    }

    private static void ProgressBar(Scene scene, Transform holder)
    {
        var size = new Vector2(720, 44);
        var bar = SceneKit.Image(scene, holder, "progress_frame", new Vector2(0, -270), size);
        bar.Name = "progress bar";
        var fill = SceneKit.Image(scene, bar.Transform, "progress_fill", Vector2.Zero, size - new Vector2(12, 12)).Get<Image>()!;
        fill.FillAmount = 0;
        var slider = bar.Add(new Slider { Size = size, Fill = fill, Interactable = false });
        slider.SetValueWithoutNotify(0);
    }

    private static (Image Sky, Image Far) Picture(Scene scene, Transform holder, string subject, string tip)
    {
        var frame = SceneKit.Image(scene, holder, "sky", new Vector2(0, 20), new Vector2(880, 420));
        frame.Name = "loading picture";
        var far = SceneKit.Image(scene, frame.Transform, "hills_far", new Vector2(0, -60), new Vector2(880, 300));
        far.Get<Image>()!.BlocksPresses = false;
        var size = Scenes.PictureSize.InPixels(subject);
        var scale = MathF.Min(360 / size.X, 220 / size.Y);
        SceneKit.Image(scene, frame.Transform, subject, new Vector2(0, 30), size * scale);
        // The tip sits on a dark band of its own: white straight on the pale hills could not be read.
        var band = SceneKit.Image(scene, frame.Transform, "", new Vector2(0, -175), new Vector2(880, 56), TipBand);
        band.Name = "tip band";
        band.Get<Image>()!.BlocksPresses = false;
        PageKit.Text(scene, band.Transform, tip, Vector2.Zero, 30, Rgba.White, width: 860);
        frame.SetActive(false);
        return (frame.Get<Image>()!, far.Get<Image>()!);
    }
}
