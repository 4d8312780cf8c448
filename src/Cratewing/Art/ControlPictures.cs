/*
 * Lists the recipes for the level's controls and draws their faces. The stick is two pictures,
 * base and knob, while the three buttons start from ButtonArt.Round and put a symbol on top.
 * Coordinates are absolute, so a new picture size means new numbers in the drawing code as well.
 */
namespace Cratewing.Art;

/// <summary>The on-screen controls of a level: the stick, the fire button and the two power buttons.</summary>
internal static class ControlPictures
{
    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.Ui("joystick_base", 192, 192, StickBase),
        PictureRecipe.Ui("joystick_knob", 96, 96, StickKnob),
        PictureRecipe.Ui("button_fire", 144, 144, Fire),
        PictureRecipe.Ui("button_special", 128, 128, p =>
        {
            // Round gives a 128-unit button a radius of 56 and a centre at y = 56 + 4 = 60, which
            // is why the symbols sit at y = 60 and not at 64.
            ButtonArt.Round(p, 128f, ButtonTone.Purple);
            PowerMotifs.Bolt(p, 64f, 60f, 70f, 3.5f);
        }),
        PictureRecipe.Ui("button_ultra", 128, 128, p =>
        {
            ButtonArt.Round(p, 128f, ButtonTone.Gold);
            PowerMotifs.Rocket(p, 64f, 60f, 76f, 3.5f);
        }),
    ];

    private static void StickBase(Painter p)
    {
        var ring = Shape.Circle(96f, 96f, 88f);
        p.Fill(ring, Paint.Radial(96f, 96f, 88f, new(0f, Palette.Ink.WithAlpha(0.15f)), new(0.8f, Palette.Ink.WithAlpha(0.3f)), new(1f, Palette.Ink.WithAlpha(0.45f))));
        p.Stroke(ring.Grow(-2f), 4f, Colour.White.WithAlpha(0.7f));
        p.Stroke(Shape.Circle(96f, 96f, 54f), 2f, Colour.White.WithAlpha(0.25f));
        for (var i = 0; i < 4; i++)
        {
            // One chevron at the top, turned about the base's centre in quarter turns, gives the
            // four directions.
            var chevron = Shape.Path(7f, 82f, 28f, 96f, 16f, 110f, 28f).Rotate(i * 90f, 96f, 96f);
            p.Fill(chevron, Colour.White.WithAlpha(0.8f));
        }
    }

    private static void StickKnob(Painter p)
    {
        var knob = Shape.Circle(48f, 46f, 40f);
        p.Shadow(knob, 0f, 4f, 8f, Palette.Ink.WithAlpha(0.4f));
        // The gradient's centre lies up and to the left of the knob's, so the light seems to come
        // from there.
        p.Fill(knob, Paint.Radial(38f, 32f, 56f, new(0f, Colour.White), new(0.5f, Palette.SkyBlue), new(1f, Palette.BlueDeep)), Palette.Ink, 3.5f);
        p.Stroke(Shape.Circle(48f, 46f, 26f), 3f, Palette.BlueDeep.WithAlpha(0.4f));
        Toon.Spot(p, 34f, 28f, 12f, 7f, -30f, 0.8f);
    }

    private static void Fire(Painter p)
    {
        ButtonArt.Round(p, 144f, ButtonTone.Red);
        const float cx = 72f;
        const float cy = 66f;
        // Joined into one shape first, so shadow and ink follow the whole sight and no ink line
        // crosses where bars meet the ring.
        var sight = Shape.Ring(cx, cy, 26f, 8f)
            .Or(Shape.Line(cx, cy - 42f, cx, cy - 16f, 8f))
            .Or(Shape.Line(cx, cy + 16f, cx, cy + 42f, 8f))
            .Or(Shape.Line(cx - 42f, cy, cx - 16f, cy, 8f))
            .Or(Shape.Line(cx + 16f, cy, cx + 42f, cy, 8f))
            .Or(Shape.Circle(cx, cy, 7f));
        p.Shadow(sight, 0f, 3f, 4f, Palette.Ink.WithAlpha(0.35f));
        p.Fill(sight, Paint.Vertical(cy - 42f, cy + 42f, Colour.White, Colour.Hex(0xFFE0DA)), Palette.Ink, 3f);
    }
}
