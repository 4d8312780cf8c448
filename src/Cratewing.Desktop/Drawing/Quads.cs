using System.Numerics;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>The one way drawing puts a textured quad on the screen, so the fill meter sees every one.</summary>
internal sealed class Quads(FillMeter meter)
{
    public FillMeter Meter { get; } = meter;

    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        Meter.Add(dest, origin, rotation);
        Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
    }
}
