/*
 * Lists the recipes for these pictures and paints each from simple shapes on a fixed canvas. The
 * three star badges share one routine that takes the number earned. Parts are laid down from back
 * to front, with glow or shadow first, so the order of calls matters.
 */
namespace Cratewing.Art;

/// <summary>The main menu's own pictures: level badges with their stars, the map's selection ring and the keyboard focus frame.</summary>
internal static class MenuPagePictures
{
    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.Ui("level_stars_1", 128, 128, p => StarredNode(p, 1)),
        PictureRecipe.Ui("level_stars_2", 128, 128, p => StarredNode(p, 2)),
        PictureRecipe.Ui("level_stars_3", 128, 128, p => StarredNode(p, 3)),
        PictureRecipe.Ui("level_ring", 128, 128, Ring),
        PictureRecipe.Ui("focus_frame", 96, 96, Frame).With(i => i with { Slice = NineSlice.Uniform(32) }),
    ];

    /// <summary>A gold badge with a green face and an arc of three star places above it, the earned ones filled.</summary>
    private static void StarredNode(Painter p, int stars)
    {
        // The centre sits 10 below the canvas middle to leave room for the stars above.
        var badge = Shape.Circle(64f, 74f, 36f);
        p.Shadow(badge, 0f, 6f, 6f, Palette.Ink.WithAlpha(0.35f));
        p.Fill(badge, Paint.Vertical(38f, 110f, Palette.GoldLight, Palette.GoldDeep), Palette.Ink, 3.5f);
        var face = Shape.Circle(64f, 74f, 27f);
        p.Fill(face, Paint.Vertical(47f, 101f, ButtonTone.Green.Light, ButtonTone.Green.Lip), Palette.Ink.WithAlpha(0.7f), 2f);
        p.Soft(Shape.Ellipse(64f, 61f, 18f, 9f).And(face.Grow(-2f)), Colour.White.WithAlpha(0.4f), 4f);
        Toon.Shine(p, badge, 2f, 4f, 0.6f);
        (float X, float Y, float Size)[] places = [(28f, 30f, 34f), (64f, 18f, 40f), (100f, 30f, 34f)];
        // Places run left to right, so 2 fills the left and middle stars and leaves the right one
        // empty.
        for (var i = 0; i < places.Length; i++)
            Motifs.Star(p, places[i].X, places[i].Y, places[i].Size, 2.5f, filled: i < stars);
    }

    private static void Ring(Painter p)
    {
        var ring = Shape.Ring(64f, 64f, 50f, 9f);
        p.Glow(ring, 10f, Palette.Lemon.WithAlpha(0.9f));
        p.Fill(ring, Paint.Vertical(10f, 118f, Palette.GoldLight, Palette.Gold), Palette.Ink, 2.5f);
    }

    private static void Frame(Painter p)
    {
        // The rounded corner ends at 8 + 22 = 30, inside the 32 slice, so stretching leaves the
        // curve alone.
        var frame = Shape.Rect(8f, 8f, 80f, 80f, 22f);
        p.Glow(frame.Shell(5f), 6f, Palette.Lemon.WithAlpha(0.8f));
        p.Stroke(frame, 7f, Palette.Gold);
        p.Stroke(frame, 2f, Colour.White);
    }
}
