using System.Diagnostics;
using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Services;
using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes;
using Cratewing.Scenes.Showcase;
using Raylib_cs;

namespace Cratewing.Bench;

/// <summary>
/// Drawing cost in a real window: the gallery with 1,000 extra sprites through the game's drawing, against
/// a bare loop that draws the same 1,000 textured quads (same textures, sizes and turns) straight through
/// the graphics library. Both run uncapped without vsync in one window, frames of the two taking turns so
/// both meet the same load on the machine; each frame is timed from the start of drawing to the end of the
/// buffer swap. Needs a display (Xvfb will do); without one it reports nothing.
/// </summary>
public static class DrawBench
{
    private const int Sprites = 1000;

    public static void Run(bool quick, Action<string, double, string> report)
    {
        var log = new ConsoleLog();
        var warmup = quick ? 30 : 60;
        var frames = quick ? 150 : 600;
        using var drawing = DrawingWindow.Open("Draw", log);
        if (drawing == null)
            return;
        var (textures, drawer) = (drawing.Textures, drawing.Drawer);
        var gallery = GalleryHost(drawer);
        var quads = BareQuads(textures);

        var galleryTimes = new List<double>(frames);
        var bareTimes = new List<double>(frames);
        for (var i = 0; i < warmup + frames; i++)
        {
            var galleryMs = GalleryFrame(gallery);
            var bareMs = BareFrame(quads);
            if (i < warmup)
                continue;
            galleryTimes.Add(galleryMs);
            bareTimes.Add(bareMs);
        }
        var galleryMedian = Stats.Median(galleryTimes);
        var bareMedian = Stats.Median(bareTimes);
        report($"draw_gallery_{Sprites}", galleryMedian, "ms");
        report($"draw_bare_{Sprites}", bareMedian, "ms");
        report("draw_ratio", bareMedian > 0 ? galleryMedian / bareMedian : 0, "ratio");
    }

    private static GameHost GalleryHost(SceneDrawer drawer)
    {
        var services = PlatformServices.Headless(new MemoryDataFolder(), new InMemorySettingsStore());
        var host = new GameHost(services, SceneCatalog.Create(_ => null, Sprites), 1f / 60)
        {
            Timings = new FrameTimings(),
            Draw = scene => drawer.Draw(scene, GameWindow.PictureBox),
        };
        return host.Start(SceneCatalog.GalleryNumber);
    }

    /// <summary>The game's draw callback plus the swap; the frame's game logic is not counted.</summary>
    private static double GalleryFrame(GameHost host)
    {
        Raylib.BeginDrawing();
        host.RunFrame();
        var swap = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return host.Timings!.DrawMs[^1] + Stopwatch.GetElapsedTime(swap).TotalMilliseconds;
    }

    private static double BareFrame(Quad[] quads)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        foreach (var q in quads)
            Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, Color.White);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Quad[] BareQuads(TextureBank textures)
    {
        var camera = new Camera();
        var view = new WorldView(Vector2.Zero, camera.HalfWidth, camera.HalfHeight, GameWindow.PictureBox);
        var ppu = view.PixelsPerUnit;
        return [.. GallerySprites.Layout(Sprites, camera.HalfWidth, camera.HalfHeight).Select(p =>
        {
            var texture = textures.Find(p.Picture).Texture;
            var at = view.ToPixels(p.Position);
            var dest = new Rectangle(at.X, at.Y, p.Size.X * ppu.X, p.Size.Y * ppu.Y);
            return new Quad(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, new Vector2(dest.Width, dest.Height) * 0.5f, -p.Rotation);
        })];
    }

    private readonly record struct Quad(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation);
}
