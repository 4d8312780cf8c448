namespace Cratewing.Art;

/// <summary>Soft cartoon clouds: a heap of round puffs on a flat base, lit from above.</summary>
internal static class CloudArt
{
    private static readonly Colour Rim = Colour.Hex(0xA8C8EA);
    private static readonly Colour Belly = Colour.Hex(0xD3E6F7);

    /// <summary>Puff centres and radii as fractions of the cloud's box, one set per kind.</summary>
    private static readonly (float X, float Y, float R)[][] Kinds =
    [
        [(0.15f, 0.66f, 0.17f), (0.29f, 0.46f, 0.25f), (0.49f, 0.34f, 0.31f), (0.68f, 0.42f, 0.25f), (0.84f, 0.62f, 0.17f), (0.4f, 0.68f, 0.22f), (0.62f, 0.68f, 0.22f)],
        [(0.18f, 0.64f, 0.19f), (0.36f, 0.44f, 0.27f), (0.6f, 0.36f, 0.31f), (0.81f, 0.6f, 0.2f), (0.5f, 0.7f, 0.2f)],
        [(0.24f, 0.64f, 0.23f), (0.47f, 0.42f, 0.33f), (0.73f, 0.58f, 0.25f)],
    ];

    public static void Draw(Painter p, float width, float height, int kind)
    {
        var unit = height;
        var puffs = Kinds[kind].Select(k => Shape.Circle(k.X * width, k.Y * height, k.R * unit)).ToList();
        puffs.Add(Shape.Rect(width * 0.12f, height * 0.55f, width * 0.76f, height * 0.33f, height * 0.16f));
        var cloud = Shape.Blob(height * 0.08f, [.. puffs]);
        p.Fill(cloud, Paint.Vertical(height * 0.05f, height * 0.9f, Colour.White, Belly), Rim, 2.5f);
        p.Rim(cloud.Grow(-2f), 0f, -height * 0.1f, Belly.Darker(0.05f).WithAlpha(0.8f));
        p.Soft(Shape.Ellipse(width * 0.45f, height * 0.3f, width * 0.22f, height * 0.1f).And(cloud.Grow(-6f)), Colour.White.WithAlpha(0.9f), 8f);
    }
}
