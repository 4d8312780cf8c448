using Cratewing.Art;
using Cratewing.Craft;
using Cratewing.Scenes;
using Cratewing.Scenes.Levels;
using Cratewing.Scenes.Worlds;
using Cratewing.Tests.Art;

namespace Cratewing.Tests.Scenes.Worlds;

/// <summary>
/// What a player sees behind the flying area of a world, as one mean colour: the sky with the far, near and
/// fog layers over it, in drawing order, averaged over the layers' whole width (they drift at different
/// speeds, so over a level every offset between them comes round). Because the layers' offsets are
/// independent, the mean of the blend is the blend of each row's means.
/// </summary>
internal static class Backdrop
{
    private const float Step = 0.02f;

    public static Colour Behind(WorldLook world, FlightBounds area) => Behind(world, area, withLayers: true);

    /// <summary>The sky alone behind the flying area, where no layer covers it.</summary>
    public static Colour SkyBehind(WorldLook world, FlightBounds area) => Behind(world, area, withLayers: false);

    private static Colour Behind(WorldLook world, FlightBounds area, bool withLayers)
    {
        var layers = withLayers ? new[] { (world.Far, 0), (world.Near, 1), ("fog", 2) } : [];
        double r = 0, g = 0, b = 0;
        var rows = 0;
        for (var y = area.Bottom; y <= area.Top; y += Step)
        {
            var colour = SkyAt(world.Sky, y);
            foreach (var (picture, index) in layers)
            {
                var tint = index == 2 ? world.FogTint : Cratewing.Platform.Visuals.Rgba.White;
                if (RowMean(picture, SceneryTemplates.Layers[index].Y, y) is { } over)
                    colour = Over(Tinted(over, tint), colour);
            }
            (r, g, b, rows) = (r + colour.R, g + colour.G, b + colour.B, rows + 1);
        }
        return new Colour((float)(r / rows), (float)(g / rows), (float)(b / rows));
    }

    /// <summary>The mean colour of a picture, each pixel weighted by how much of it there is.</summary>
    public static Colour MeanOf(string name)
    {
        var picture = BakedPictures.Get(name);
        double r = 0, g = 0, b = 0, a = 0;
        for (var i = 0; i < picture.Pixels.Length; i += 4)
        {
            var alpha = picture.Pixels[i + 3] / 255.0;
            r += picture.Pixels[i] / 255.0 * alpha;
            g += picture.Pixels[i + 1] / 255.0 * alpha;
            b += picture.Pixels[i + 2] / 255.0 * alpha;
            a += alpha;
        }
        return new Colour((float)(r / a), (float)(g / a), (float)(b / a));
    }

    private static Colour SkyAt(string sky, float y)
    {
        var picture = BakedPictures.Get(sky);
        var height = LevelGeometry.HalfHeight * 2.2f;
        var row = Math.Clamp((int)((height / 2 - y) / height * picture.Height), 0, picture.Height - 1);
        var c = picture[0, row];
        return c with { A = 1 };
    }

    /// <summary>A picture's row at height y, as a premultiplied mean over its width; null where the picture does not reach.</summary>
    private static Colour? RowMean(string name, float centreY, float y)
    {
        var picture = BakedPictures.Get(name);
        var size = PictureSize.InWorld(name);
        var row = (int)((centreY + size.Y / 2 - y) / size.Y * picture.Height);
        if (row < 0 || row >= picture.Height)
            return null;
        double r = 0, g = 0, b = 0, a = 0;
        for (var x = 0; x < picture.Width; x++)
        {
            var c = picture[x, row];
            (r, g, b, a) = (r + c.R * c.A, g + c.G * c.A, b + c.B * c.A, a + c.A);
        }
        var w = picture.Width;
        return new Colour((float)(r / w), (float)(g / w), (float)(b / w), (float)(a / w));
    }

    private static Colour Tinted(Colour premultiplied, Cratewing.Platform.Visuals.Rgba tint) =>
        new(premultiplied.R * tint.R / 255f, premultiplied.G * tint.G / 255f, premultiplied.B * tint.B / 255f, premultiplied.A);

    private static Colour Over(Colour premultiplied, Colour under) =>
        new(premultiplied.R + under.R * (1 - premultiplied.A), premultiplied.G + under.G * (1 - premultiplied.A), premultiplied.B + under.B * (1 - premultiplied.A));
}
