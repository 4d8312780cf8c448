/*
 * Turns the outlines from Glyphs into finished icon recipes. Most entries go through Icon, which
 * places the glyph's 100-unit box in the picture, lays down a shadow, fills the shape with an ink
 * ring and then runs an optional detail drawing. The coin and the diamond skip that path and are
 * drawn by Motifs in picture units.
 */
namespace Cratewing.Art;

/// <summary>Interface icons: white glyphs ringed in ink that sit on buttons, plus the coloured currency icons.</summary>
internal static class IconPictures
{
    private const int Size = 64;

    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.Ui("icon_coin", Size, Size, p => Motifs.Coin(p, 32f, 32f, 60f, 2.5f)),
        PictureRecipe.Ui("icon_diamond", Size, Size, p => Motifs.Diamond(p, 32f, 30f, 60f, 2.5f)),
        Icon("icon_play", Glyphs.Play),
        Icon("icon_pause", Glyphs.Pause),
        Icon("icon_stop", Glyphs.Stop),
        Icon("icon_back", Glyphs.Back),
        Icon("icon_next", Glyphs.Next),
        Icon("icon_close", Glyphs.Close),
        Icon("icon_settings", Glyphs.Gear),
        Icon("icon_music", Glyphs.Music),
        Icon("icon_sfx", Glyphs.Speaker),
        Icon("icon_store", Glyphs.Cart),
        Icon("icon_upgrade", Glyphs.Upgrade),
        Icon("icon_map", Glyphs.Map, MapFolds),
        Icon("icon_home", Glyphs.Home),
        Icon("icon_replay", Glyphs.Replay),
        Icon("icon_exit", Glyphs.Exit),
        Icon("icon_privacy", Glyphs.Privacy, PrivacyTick),
        Icon("icon_clock", Glyphs.Clock, ClockFace),
        Icon("icon_rate", Glyphs.ThumbUp, ThumbCuff),
    ];

    private static PictureRecipe Icon(string name, Func<Shape> glyph, Action<Painter>? details = null) =>
        PictureRecipe.Ui(name, Size, Size, p =>
        {
            // The scale is 58 / 100 = 0.58, so the box covers x = 3 to 61 and y = 2 to 60, with
            // more room below for the shadow. The placement lasts until the lambda ends, so the
            // details use glyph coordinates as well.
            using var _ = p.Place(3f, 2f, (Size - 6f) / 100f);
            var shape = glyph();
            // The shadow must come first, or it would darken the glyph.
            p.Shadow(shape, 0f, 5f, 6f, Palette.Ink.WithAlpha(0.3f));
            p.Fill(shape, Paint.Vertical(0f, 100f, Colour.White, Colour.Hex(0xDCE8F5)), Palette.Ink, 5.5f);
            details?.Invoke(p);
        });

    private static void MapFolds(Painter p)
    {
        // The creases stand at x = 38 and 62, the bends in Glyphs.Map, and stop short of its
        // edges.
        p.Fill(Shape.Line(38f, 18f, 38f, 74f, 3.5f), Palette.InkSoft.WithAlpha(0.6f));
        p.Fill(Shape.Line(62f, 26f, 62f, 82f, 3.5f), Palette.InkSoft.WithAlpha(0.6f));
        p.Fill(Shape.Path(4f, 20f, 70f, 32f, 52f, 50f, 60f, 68f, 40f), Palette.Red.WithAlpha(0.8f));
        p.Fill(Shape.Line(70f, 34f, 80f, 44f, 4f).Or(Shape.Line(80f, 34f, 70f, 44f, 4f)), Palette.Red);
    }

    private static void PrivacyTick(Painter p) =>
        p.Fill(Shape.Path(10f, 32f, 50f, 45f, 64f, 70f, 36f), Palette.Green, Palette.Ink, 3f);

    private static void ClockFace(Painter p)
    {
        for (var i = 0; i < 12; i++)
        {
            // Marks are turned in 30° steps about (50, 52), the centre of the disc in
            // Glyphs.Clock, not of the box. For i = 0, 3, 6 and 9 the mark is 7 long instead of 4.
            p.Fill(Shape.Line(50f, 20f, 50f, 24f + ((i % 3 == 0) ? 3f : 0f), 4f).Rotate(i * 30f, 50f, 52f), Palette.InkSoft);
        }

        // One path makes both hands, bending at the dial's centre, where the red hub then covers
        // the joint.
        p.Fill(Shape.Path(6f, 50f, 30f, 50f, 52f, 66f, 62f), Palette.Ink);
        p.Fill(Shape.Circle(50f, 52f, 5f), Palette.Red);
    }

    /// <summary>
    /// Repeats the cuff rectangle from Glyphs.ThumbUp to colour it; the two must stay the same.
    /// </summary>
    private static void ThumbCuff(Painter p) => p.Fill(Shape.Rect(10f, 44f, 22f, 46f, 5f), Palette.SkyBlue, Palette.Ink, 4f);
}
