/*
 * Paints the details that plane pictures have in common onto the painter passed in, each placed by
 * a position and sized by a radius, length or shape from the caller. Most measurements are
 * fractions of that size, so a part keeps its proportions at another scale. No state is kept
 * between calls. Later fills cover earlier ones, so the order of statements is the order of layers
 * from back to front, and y grows downwards.
 */
namespace Cratewing.Art;

/// <summary>Pieces every plane shares: pilot, canopy, propeller, wheel, exhaust flame.</summary>
internal static class PlaneParts
{
    /// <summary>A pilot in a leather helmet and goggles, looking right.</summary>
    public static void Pilot(Painter p, float cx, float cy, float r)
    {
        // The collar goes first because it starts at cy + 0.6r while the head reaches cy + r, so
        // the head must cover the overlap.
        p.Fill(Shape.Rect(cx - (r * 1.1f), cy + (r * 0.6f), r * 2.2f, r * 0.9f, r * 0.4f), Palette.Cream, Palette.Ink, 1.5f);
        var head = Shape.Circle(cx, cy, r);
        p.Fill(head, Paint.Radial(cx + (r * 0.3f), cy, r * 1.2f, Palette.Skin.Lighter(0.2f), Palette.Skin.Darker(0.1f)), Palette.Ink, 1.5f);
        // The rectangle ends at cy - 0.25r, which keeps only the upper cap of the head and leaves
        // the face bare; the ellipse adds a flap over the ear. Growing the head by half a unit
        // stops skin from showing around the cap's edge.
        var helmet = head.Grow(0.5f).And(Shape.Rect(cx - (r * 2f), cy - (r * 2f), r * 4f, r * 1.75f))
            .Or(Shape.Ellipse(cx - (r * 0.35f), cy + (r * 0.1f), r * 0.42f, r * 0.55f));
        p.Fill(helmet, Paint.Vertical(cy - r, cy + r, Palette.Leather.Lighter(0.2f), Palette.Leather.Darker(0.2f)), Palette.Ink, 1.5f);
        p.Fill(Shape.Line(cx - (r * 0.9f), cy - (r * 0.35f), cx + (r * 0.9f), cy - (r * 0.35f), r * 0.32f), Palette.CharcoalDeep);
        // The lens sits right of centre, at cx + 0.62r, which is what makes the head look to the
        // right.
        p.Fill(Shape.Circle(cx + (r * 0.62f), cy - (r * 0.35f), r * 0.38f), Paint.Radial(cx + (r * 0.5f), cy - (r * 0.5f), r * 0.5f, Palette.Glass.Lighter(0.6f), Palette.GlassDeep), Palette.Ink, 1.2f);
        p.Fill(Shape.Circle(cx + (r * 0.95f), cy + (r * 0.35f), r * 0.12f), Palette.Ink.WithAlpha(0.5f));
    }

    /// <summary>A glass bubble over the cockpit; what is inside shows through its tint.</summary>
    public static void Canopy(Painter p, Shape canopy, bool dark)
    {
        var b = canopy.Bounds;
        // The clear glass runs from alpha 0.25 at the top to 0.45 at the bottom, so whatever
        // should be seen inside must be painted before this call. The dark tint does not lower the
        // alpha of its colours.
        var tint = dark
            ? Paint.Vertical(b.Top, b.Bottom, Palette.Crimson.Lighter(0.1f), Palette.CharcoalDeep)
            : Paint.Vertical(b.Top, b.Bottom, Palette.Glass.WithAlpha(0.25f), Palette.GlassDeep.WithAlpha(0.45f));
        p.Fill(canopy, tint, Palette.Ink, 2.5f);
        // The ellipse turns about its own centre, so it tilts without moving.
        var streak = Shape.Ellipse(b.Left + (b.Width * 0.55f), b.Top + (b.Height * 0.3f), b.Width * 0.22f, b.Height * 0.12f)
            .Rotate(-12f, b.Left + (b.Width * 0.55f), b.Top + (b.Height * 0.3f));
        // Clipping to a canopy two units smaller keeps the streak off the ink outline.
        p.Fill(streak.And(canopy.Grow(-2f)), Colour.White.WithAlpha(dark ? 0.45f : 0.7f));
        Toon.Shine(p, canopy, 2f, 3f, 0.6f);
    }

    /// <summary>A spinning propeller seen edge-on, centred on (x, cy).</summary>
    public static void Propeller(Painter p, float x, float cy, float radius, Colour blade)
    {
        // The pale blur disc is laid down first so that the solid blades stand out on top of it.
        p.Soft(Shape.Ellipse(x, cy, radius * 0.16f, radius), Colour.White.WithAlpha(0.35f), radius * 0.18f);
        p.Stroke(Shape.Ellipse(x, cy, radius * 0.14f, radius * 0.98f), 1.2f, Colour.White.WithAlpha(0.5f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Each blade's centre is 0.52 of the radius from the hub and its half length is 0.46,
            // so it spans about 0.06 to 0.98 of the radius. With radius 38 that is roughly 2.3 to
            // 37.2. The two blades lean opposite ways.
            var by = cy + (side * radius * 0.52f);
            var b = Shape.Ellipse(x, by, radius * 0.1f, radius * 0.46f).Rotate(side * 10f, x, by);
            p.Fill(b, Paint.Linear(x - 4f, 0f, x + 4f, 0f, blade.Lighter(0.3f), blade.Darker(0.3f)), Palette.Ink, 2f);
            // The blade leans but this mark stays on the vertical axis, so it is cut to the blade
            // to keep yellow from spilling over the side.
            p.Fill(Shape.Ellipse(x, cy + (side * radius * 0.86f), radius * 0.08f, radius * 0.1f).And(b), Palette.Yellow);
        }
    }

    /// <summary>
    /// A rounded hub with half sizes rx and ry. Its highlight sits 0.45 of ry above the centre, in
    /// the light end of the vertical gradient.
    /// </summary>
    public static void Spinner(Painter p, float x, float cy, float rx, float ry, Colour light, Colour deep)
    {
        var cone = Shape.Ellipse(x, cy, rx, ry);
        p.Fill(cone, Paint.Vertical(cy - ry, cy + ry, light, deep), Palette.Ink, 2.5f);
        Toon.Spot(p, x - (rx * 0.1f), cy - (ry * 0.45f), rx * 0.35f, ry * 0.2f, 0f, 0.75f);
    }

    /// <summary>
    /// Draws a leg from (x0, y0) to the wheel centre (x, y), then a tyre of radius r over the leg's
    /// lower end.
    /// </summary>
    public static void Wheel(Painter p, float x0, float y0, float x, float y, float r)
    {
        p.Fill(Shape.Line(x0, y0, x, y, r * 0.45f), Palette.SteelDeep, Palette.Ink, 1.8f);
        var tyre = Shape.Circle(x, y, r);
        p.Fill(tyre, Paint.Vertical(y - r, y + r, Palette.Charcoal, Palette.CharcoalDeep), Palette.Ink, 2f);
        // The gradient spans the whole tyre but the hub covers only 0.45 of its radius, so the hub
        // shows just the middle of it, from about 0.28 to 0.73, and looks softly shaded.
        p.Fill(Shape.Circle(x, y, r * 0.45f), Paint.Vertical(y - r, y + r, Palette.SteelLight, Palette.SteelDeep), Palette.Ink, 1.2f);
        Toon.Shine(p, tyre, 1f, 2f, 0.35f);
    }

    /// <summary>An exhaust flame pointing left from (x, cy).</summary>
    public static void Flame(Painter p, float x, float cy, float length, float radius)
    {
        // A round nozzle end merged with a triangle whose tip lies at x - length.
        var outer = Shape.Blob(radius, Shape.Circle(x, cy, radius), Shape.Polygon(x, cy - (radius * 0.8f), x, cy + (radius * 0.8f), x - length, cy));
        // The glow must come before the fills, or it would wash over the flame.
        p.Glow(outer, radius * 0.8f, Palette.Orange.WithAlpha(0.5f));
        // Stops count from the tip towards the nozzle: red at the tip, orange at 0.45, lemon at x.
        // For x = 50 and length 20, orange falls at 39.
        p.Fill(outer, Paint.Linear(x - length, cy, x, cy, new(0f, Palette.Red.WithAlpha(0.6f)), new(0.45f, Palette.Orange), new(1f, Palette.Lemon)));
        var inner = Shape.Blob(radius * 0.5f, Shape.Circle(x, cy, radius * 0.55f), Shape.Polygon(x, cy - (radius * 0.45f), x, cy + (radius * 0.45f), x - (length * 0.55f), cy));
        p.Fill(inner, Palette.Lemon.Lighter(0.6f));
    }

    /// <summary>A painted shark mouth whose corner sits at (x, cy), opening right.</summary>
    public static void SharkMouth(Painter p, Shape body, float x, float cy, float length, float height)
    {
        // A wedge that opens from the corner to half the height above cy and 0.7 of it below.
        // Clipping to a body three units smaller keeps the mouth inside the hull's outline.
        var mouth = Shape.Polygon(x, cy, x + length, cy - (height * 0.5f), x + length, cy + (height * 0.7f)).Grow(1f).And(body.Grow(-3f));
        p.Fill(mouth, Palette.CrimsonDeep, Palette.Ink, 2f);
        var teeth = 4;
        for (var i = 0; i < teeth; i++)
        {
            // Teeth stand at 0.28, 0.46, 0.64 and 0.82 of the length, clear of the narrow corner.
            var tx = x + (length * (0.28f + (i * 0.18f)));
            // Follows the slope of the lip so each tooth grows from its edge. With length 38,
            // height 12 and cy 58, the first tooth has its upper root at 56.32 and its lower root
            // at about 60.35. Change these factors together with the wedge above.
            var top = cy - (height * 0.5f * (tx - x) / length);
            var bottom = cy + (height * 0.7f * (tx - x) / length);
            var half = length * 0.07f;
            p.Fill(Shape.Polygon(tx - half, top, tx + half, top, tx, top + (height * 0.28f)).And(mouth), Colour.White);
            // Lower teeth are shifted right by 0.9 of a half width so that they fall between the
            // upper ones instead of meeting them tip to tip.
            p.Fill(Shape.Polygon(tx - half + (half * 0.9f), bottom, tx + half + (half * 0.9f), bottom, tx + (half * 0.9f), bottom - (height * 0.28f)).And(mouth), Colour.White);
        }

        p.Fill(Shape.Ellipse(x + (length * 0.2f), cy - (height * 1.15f), height * 0.32f, height * 0.26f), Palette.Lemon, Palette.Ink, 1.8f);
        p.Fill(Shape.Circle(x + (length * 0.24f), cy - (height * 1.12f), height * 0.13f), Palette.Ink);
        // The brow is lower at its front end, which gives the eye its frown; it goes last to lie
        // over the eye.
        p.Fill(Shape.Line(x - (length * 0.05f), cy - (height * 1.55f), x + (length * 0.45f), cy - (height * 1.3f), height * 0.14f), Palette.Ink);
    }

    /// <summary>A grinning white skull, the hostile squadron's badge.</summary>
    public static void Skull(Painter p, float cx, float cy, float r)
    {
        // The cranium is a circle raised by 0.15r, and the jaw is a box from cy + 0.3r to cy +
        // 1.05r merged into it.
        var skull = Shape.Blob(r * 0.3f, Shape.Circle(cx, cy - (r * 0.15f), r), Shape.Rect(cx - (r * 0.55f), cy + (r * 0.3f), r * 1.1f, r * 0.75f, r * 0.2f));
        // The outline scales with r but never drops under 1.5, a floor that applies when r is
        // below about 10.7.
        p.Fill(skull, Paint.Vertical(cy - r, cy + r, Colour.White, Palette.CreamDeep), Palette.Ink, MathF.Max(1.5f, r * 0.14f));
        foreach (var side in new[] { -1f, 1f })
        {
            p.Fill(Shape.Ellipse(cx + (side * r * 0.4f), cy - (r * 0.05f), r * 0.28f, r * 0.32f), Palette.Ink);
        }

        p.Fill(Shape.Polygon(cx, cy + (r * 0.3f), cx - (r * 0.12f), cy + (r * 0.5f), cx + (r * 0.12f), cy + (r * 0.5f)), Palette.Ink);
        foreach (var dx in new[] { -0.25f, 0f, 0.25f })
        {
            p.Fill(Shape.Line(cx + (dx * r), cy + (r * 0.68f), cx + (dx * r), cy + (r * 1.02f), MathF.Max(1f, r * 0.08f)), Palette.Ink);
        }
    }

    /// <summary>Small round rivets along a straight row.</summary>
    public static void Rivets(Painter p, float x0, float y0, float x1, float y1, int count, float r)
    {
        // Both ends of the row get a rivet: six from x 40 to 96 stand 11.2 apart. A count of zero
        // draws nothing.
        for (var i = 0; i < count; i++)
        {
            // A single rivet goes in the middle; without this case the division would be 0 / 0 and
            // give NaN.
            var t = count == 1 ? 0.5f : i / (count - 1f);
            var x = x0 + ((x1 - x0) * t);
            var y = y0 + ((y1 - y0) * t);
            p.Fill(Shape.Circle(x, y, r), Palette.SteelLight, Palette.Ink.WithAlpha(0.8f), MathF.Max(0.8f, r * 0.45f));
        }
    }

    /// <summary>Black and yellow warning chevrons clipped to a shape.</summary>
    public static void Hazard(Painter p, Shape area, float spacing)
    {
        var b = area.Bounds;
        p.Fill(area, Palette.Yellow);
        // Stripes lean right by the full height of the box, so the loop starts one height to the
        // left to fill the upper left corner too. A step of twice the spacing makes gaps as wide
        // as stripes. A box 20 wide and 10 tall with spacing 5 gets stripes at -10, 0, 10 and 20
        // from its left edge. The spacing must be positive, because the step is what ends the
        // loop.
        for (var x = b.Left - b.Height; x < b.Right + b.Height; x += spacing * 2f)
        {
            var stripe = Shape.Polygon(x, b.Bottom, x + spacing, b.Bottom, x + spacing + b.Height, b.Top, x + b.Height, b.Top);
            p.Fill(stripe.And(area), Palette.CharcoalDeep);
        }
    }
}
