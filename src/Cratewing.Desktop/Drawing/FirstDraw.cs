using System.Numerics;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Draws one pixel of a texture the way the scene draws it (premultiplied blending, the texture's own
/// sampling). The software rasterizer compiles a shader for each kind of sampling it meets, so a texture
/// drawn once while the first scene is still being built leaves the first frame only drawing. That frame
/// clears the whole window before it draws, so the pixel never shows.
/// </summary>
internal static class FirstDraw
{
    private static readonly Rectangle OnePixel = new(0, 0, 1, 1);

    public static void Of(Texture2D texture)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, OnePixel, OnePixel, Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
    }
}
