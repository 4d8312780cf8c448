/*
 * Paints the parts of windows and controls, from panels and ribbons to sliders and health bars,
 * each as a recipe that pairs a name and size with a drawing method. Pieces that stretch also
 * carry slice margins, and their curved corners have to fit inside those margins. The frame and
 * fill of a bar share a canvas size, so they line up when laid over each other. Within a method,
 * later calls paint over earlier ones, so their order is part of the design.
 */
namespace Cratewing.Art;

/// <summary>Window frames, the header ribbon, stars, the lock, toggles, sliders and bars.</summary>
internal static class MenuPictures
{
    /// <summary>
    /// Bars state their size twice, once for the canvas and once for Track or BarFill, which work
    /// out insets and radii from it. Change both together.
    /// </summary>
    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.Ui("panel", 256, 256, Panel).With(i => i with { Slice = NineSlice.Uniform(72) }),
        PictureRecipe.Ui("panel_slot", 128, 128, Slot).With(i => i with { Slice = NineSlice.Uniform(32) }),
        PictureRecipe.Ui("ribbon_header", 420, 120, Ribbon),
        PictureRecipe.Ui("title_plate", 640, 240, TitlePlate),
        PictureRecipe.Ui("star_filled", 96, 96, p => Motifs.Star(p, 48f, 48f, 92f, 3.5f, filled: true)),
        PictureRecipe.Ui("star_empty", 96, 96, p => Motifs.Star(p, 48f, 48f, 92f, 3.5f, filled: false)),
        PictureRecipe.Ui("lock", 64, 76, p => Motifs.Padlock(p, 32f, 38f, 76f, 3f)),
        PictureRecipe.Ui("toggle_on", 128, 64, p => Toggle(p, on: true)),
        PictureRecipe.Ui("toggle_off", 128, 64, p => Toggle(p, on: false)),
        Bar("slider_track", 256, 32, p => Track(p, 256f, 32f)),
        Bar("slider_fill", 256, 32, p => BarFill(p, 256f, 32f, 4f, Palette.Lemon, Palette.Orange)),
        PictureRecipe.Ui("slider_knob", 56, 56, Knob),
        Bar("progress_frame", 320, 44, p => Track(p, 320f, 44f)),
        Bar("progress_fill", 320, 44, p => BarFill(p, 320f, 44f, 5f, Palette.Lemon, Palette.GoldDeep)),
        Bar("health_bar_frame", 128, 22, p => Track(p, 128f, 22f)),
        Bar("health_bar_fill", 128, 22, p => BarFill(p, 128f, 22f, 3.5f, Palette.Lime, Palette.GreenDeep)),
        Bar("health_bar_fill_enemy", 128, 22, p => BarFill(p, 128f, 22f, 3.5f, Palette.Cherry, Palette.RedDeep)),
    ];

    /// <summary>Bars keep their round ends and stretch in the middle; a fill is drawn over its frame.</summary>
    private static PictureRecipe Bar(string name, int width, int height, Action<Painter> draw) =>
        PictureRecipe.Ui(name, width, height, draw).With(i => i with { Slice = NineSlice.Ends(height / 2) });

    /// <summary>A blue window with a cream inside; the corners hold all the detail, so it stretches cleanly.</summary>
    private static void Panel(Painter p)
    {
        // The frame's curve ends at 6 + 44 = 50 and the inside's at 26 + 28 = 54, both within the
        // 72 slice, as are the corner studs, so stretching distorts none of them.
        var frame = Shape.Rect(6f, 4f, 244f, 242f, 44f);
        p.Shadow(frame, 0f, 6f, 10f, Palette.Ink.WithAlpha(0.35f));
        p.Fill(frame, Paint.Vertical(4f, 246f, new(0f, Palette.SkyBlue), new(0.15f, Palette.Blue), new(1f, Palette.BlueDeep)), Palette.Ink, 4f);
        p.Stroke(frame.Grow(-5f), 3f, Colour.White.WithAlpha(0.3f));
        var inside = Shape.Rect(24f, 26f, 208f, 202f, 28f);
        // The larger dark copy leaves a 3 unit border showing round the cream.
        p.Fill(inside.Grow(3f), Palette.BlueDeep.Darker(0.3f));
        p.Fill(inside, Paint.Vertical(26f, 228f, new(0f, Palette.Cream), new(0.12f, Colour.Hex(0xFFF9EC)), new(1f, Palette.CreamDeep)), Palette.Ink, 2.5f);
        p.Rim(inside, 0f, 8f, Palette.Ink.WithAlpha(0.12f));
        p.Fill(frame.And(Shape.Rect(0f, 0f, 256f, 14f)).Grow(-5f), Colour.White.WithAlpha(0.3f));
        foreach (var (x, y) in new[] { (15f, 15f), (241f, 15f), (15f, 237f), (241f, 237f) })
        {
            p.Fill(Shape.Circle(x, y, 4f), Palette.SteelLight, Palette.Ink, 1.5f);
        }
    }

    private static void Slot(Painter p)
    {
        // Its curve ends at 4 + 22 = 26, within the 32 slice.
        var slot = Shape.Rect(4f, 4f, 120f, 120f, 22f);
        p.Fill(slot, Paint.Vertical(4f, 124f, Colour.Hex(0xF4E6C6), Colour.Hex(0xE6D0A2)), Palette.WoodDeep, 3f);
        p.Rim(slot, 0f, 6f, Palette.WoodDeep.WithAlpha(0.35f));
        p.Rim(slot, 0f, -4f, Colour.White.WithAlpha(0.5f));
    }

    private static void Ribbon(Painter p)
    {
        // side mirrors the tail about x = 210. On the left the tail runs from 60 out to 4, with
        // the notch cut back to 28 at half height.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 210f + (side * 150f);
            var outer = 210f + (side * 206f);
            var tail = Shape.Polygon(x, 38f, outer, 38f, outer - (side * 24f), 66f, outer, 94f, x, 94f).Grow(2f);
            Toon.Body(p, tail, Palette.Red, Palette.RedDeep, 3.5f);
            var fold = Shape.Polygon(210f + (side * 150f), 94f, 210f + (side * 150f), 106f, 210f + (side * 124f), 94f).Grow(1f);
            p.Fill(fold, Palette.RedDeep.Darker(0.35f), Palette.Ink, 3.5f);
        }

        // Drawn after the tails so that it covers their inner ends and the outlines there.
        var band = Shape.Rect(60f, 14f, 300f, 80f, 10f);
        Toon.Body(p, band, Palette.Cherry.Lighter(0.2f), Palette.Red, Palette.RedDeep, 3.5f);
        p.Stroke(Shape.Rect(70f, 24f, 280f, 60f, 6f), 2.5f, Palette.Lemon.WithAlpha(0.7f));
        Toon.Shine(p, band, 3f, 6f, 0.45f);
    }

    /// <summary>A winged plate for the game's name, with room for the title across its middle.</summary>
    private static void TitlePlate(Painter p)
    {
        foreach (var mirror in new[] { false, true })
        {
            // The wing is designed for the left half only; the second pass starts from the right
            // edge, 640, and runs backwards. The placement ends with each pass, so the two do not
            // add up.
            using var _ = p.Place(mirror ? 640f : 0f, 0f, 1f, mirror);
            for (var i = 0; i < 4; i++)
            {
                var y = 84f + (i * 22f);
                // Centre and half-length change by the same 12, so before turning each feather
                // ends at x = 164, under the plate that starts at 120. The angles go 24, 16, 8 and
                // 0 degrees.
                var feather = Shape.Ellipse(84f + (i * 12f), y, 80f - (i * 12f), 14f).Rotate(24f - (i * 8f), 160f, y);
                Toon.Body(p, feather, Colour.White, Palette.SteelLight, Palette.Steel, 3.5f);
            }
        }

        var plate = Shape.Rect(120f, 70f, 400f, 120f, 34f);
        p.Shadow(plate, 0f, 8f, 10f, Palette.Ink.WithAlpha(0.35f));
        p.Fill(plate.Grow(8f), Paint.Vertical(62f, 198f, Palette.GoldLight, Palette.GoldDeep), Palette.Ink, 4f);
        p.Fill(plate, Paint.Vertical(70f, 190f, new(0f, Palette.SkyBlue), new(0.5f, Palette.Blue), new(1f, Palette.BlueDeep)), Palette.GoldDark, 2f);
        p.Fill(plate.Grow(-6f).And(Shape.Rect(0f, 0f, 640f, 118f)), Colour.White.WithAlpha(0.18f));
        var badge = Shape.Circle(320f, 56f, 42f);
        p.Fill(badge, Paint.Vertical(14f, 98f, Palette.GoldLight, Palette.GoldDeep), Palette.Ink, 4f);
        p.Fill(Shape.Circle(320f, 56f, 32f), Paint.Vertical(24f, 88f, Palette.SkyBlue, Palette.Blue), Palette.GoldDark, 2f);
        // Scales the plane to 80 units wide and centres it across the badge. The placement has its
        // own block so that the shine and stars below use the plate's coordinates again.
        using (p.Place(320f - 40f, 56f - 26f, 80f / PropPlaneArt.Width))
        {
            PropPlaneArt.Draw(p, PlanePictures.Scarlet);
        }

        Toon.Shine(p, badge, 3f, 6f, 0.5f);
        foreach (var x in new[] { 150f, 490f })
        {
            Motifs.Star(p, x, 196f, 40f, 2.5f, filled: true);
        }
    }

    private static void Toggle(Painter p, bool on)
    {
        var track = Shape.Rect(6f, 8f, 116f, 48f, 24f);
        var tone = on ? ButtonTone.Green : ButtonTone.Disabled;
        p.Fill(track, Paint.Vertical(8f, 56f, tone.Lip, tone.Mid), Palette.Ink, 3.5f);
        p.Rim(track, 0f, 7f, Palette.Ink.WithAlpha(0.3f));
        // The knob takes one end and the mark the other: a tick near 35 when on, a ring at 92 when
        // off.
        var cx = on ? 92f : 36f;
        var knob = Shape.Circle(cx, 31f, 21f);
        p.Shadow(knob, 0f, 3f, 5f, Palette.Ink.WithAlpha(0.4f));
        Toon.Body(p, knob, Colour.White, Colour.White, Palette.SteelLight, 3f);
        Toon.Spot(p, cx - 7f, 23f, 7f, 4f, -20f, 0.9f);
        if (on)
        {
            p.Fill(Shape.Path(5f, 24f, 32f, 32f, 40f, 46f, 24f), Colour.White);
        }
        else
        {
            p.Stroke(Shape.Circle(92f, 32f, 9f), 5f, Colour.White.WithAlpha(0.85f));
        }
    }

    private static void Track(Painter p, float width, float height)
    {
        // Half the inner height, which makes the ends full half circles: 32 high gives 14.
        var r = (height * 0.5f) - 2f;
        var track = Shape.Rect(2f, 2f, width - 4f, height - 4f, r);
        // Keeps the outline at 2 or more: the 22 high bar would get 1.98.
        var line = MathF.Max(2f, height * 0.09f);
        p.Fill(track, Paint.Vertical(2f, height - 2f, Palette.CharcoalDeep, Palette.Charcoal), Palette.Ink, line);
        p.Rim(track.Grow(-line), 0f, height * 0.18f, Palette.Ink.WithAlpha(0.5f));
        p.Rim(track, 0f, -height * 0.1f, Colour.White.WithAlpha(0.15f));
    }

    /// <summary>A glossy fill that sits inside the matching frame, inset by <paramref name="inset"/>.</summary>
    private static void BarFill(Painter p, float width, float height, float inset, Colour light, Colour deep)
    {
        // The inset must be under half the height or nothing is left. The 22 high health bar with
        // inset 3.5 keeps 15, and so a radius of 7.5.
        var h = height - (inset * 2f);
        var fill = Shape.Rect(inset, inset, width - (inset * 2f), h, h * 0.5f);
        p.Fill(fill, Paint.Vertical(inset, height - inset, new(0f, light.Lighter(0.3f)), new(0.5f, light), new(1f, deep)));
        p.Fill(fill.And(Shape.Rect(0f, inset + (h * 0.18f), width, h * 0.2f)).Grow(-h * 0.1f), Colour.White.WithAlpha(0.45f));
        p.Rim(fill, 0f, -h * 0.15f, deep.Darker(0.2f).WithAlpha(0.6f));
    }

    private static void Knob(Painter p)
    {
        var knob = Shape.Circle(28f, 27f, 22f);
        p.Shadow(knob, 0f, 3f, 5f, Palette.Ink.WithAlpha(0.4f));
        Toon.Body(p, knob, Palette.Lemon, Palette.Orange, Palette.OrangeDeep, 3.5f);
        // The gradient runs dark to light, the reverse of the knob, so the middle looks hollow.
        p.Fill(Shape.Circle(28f, 27f, 9f), Paint.Vertical(18f, 36f, Palette.OrangeDeep, Palette.Orange));
        Toon.Spot(p, 21f, 18f, 7f, 4f, -25f, 0.85f);
    }
}
