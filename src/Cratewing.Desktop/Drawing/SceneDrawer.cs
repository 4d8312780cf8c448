using Cratewing.Desktop.Display;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Draws one frame of a scene into the letterbox: the camera's background, the world through the camera
/// (sprites, then particle effects), then the canvases in the virtual screen on top, so a shaking camera
/// never moves the interface. The caller brackets it with the frame's begin and end.
/// </summary>
internal sealed class SceneDrawer
{
    /// <summary>What a scene without a camera shows: the camera's own defaults.</summary>
    private static readonly Camera Fallback = new();

    private readonly WorldGatherer _world = new();
    private readonly FillMeter _fill = new();
    private readonly ScreenCover _cover = new();
    private readonly TextureBank _textures;
    private readonly Scissor _scissor;
    private readonly SpritePainter _sprites;
    private readonly ParticlePainter _particles;
    private readonly WidgetPainter _widgets;

    public SceneDrawer(TextureBank textures, FontCache fonts)
    {
        _textures = textures;
        _scissor = new Scissor(_fill);
        var quads = new Quads(_fill);
        _sprites = new SpritePainter(textures, quads, _scissor);
        _particles = new ParticlePainter(textures, quads);
        _widgets = new WidgetPainter(new ImagePainter(textures, _scissor, quads), new TextPainter(fonts, quads), _scissor);
    }

    /// <summary>How many screens of pixels the last frame's quads covered (the letterbox's area is one).</summary>
    public double FillScreens { get; private set; }

    public void Draw(Scene scene, Letterbox box)
    {
        _fill.Reset();
        _world.Gather(scene);
        _widgets.List(scene);
        _cover.Find(_widgets.Widgets, _textures, box);
        var camera = _world.Camera ?? Fallback;
        var view = new WorldView(_world.Camera != null ? _world.CameraPosition : default, camera.HalfWidth, camera.HalfHeight, box);

        // Clearing inside the scissor fills only the letterbox, and costs far less than drawing a rectangle.
        Raylib.ClearBackground(Color.Black);
        _scissor.Begin(box);
        Raylib.ClearBackground(Premultiplied.Colour(camera.Background with { A = 255 }));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _sprites.Draw(_world.Sprites, view, _cover);
        _particles.Draw(_world.Effects, view);
        _widgets.Draw(box, _cover);
        Raylib.EndBlendMode();
        _scissor.End();
        FillScreens = box.Width * box.Height > 0 ? _fill.Pixels / ((double)box.Width * box.Height) : 0;
    }
}
