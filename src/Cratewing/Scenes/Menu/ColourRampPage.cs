/*
 * Lays out every colour of PaletteRamp as a clickable grid and hands the pieces to one ColourRamp
 * behaviour. Build fills that behaviour's marker, swatches, preview, name and value labels, and
 * Sample adds the two text samples. A click on a swatch calls ramp.Select with its index, so the
 * swatches must stay in palette order.
 */
using System.Numerics;
using Cratewing.Art;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The colour ramp window of the extras: the palette as a grid of swatches on the left, the chosen colour on the
/// right with its name, its value and sample text on ink and on white. The arrows walk the swatches.
/// </summary>
internal static class ColourRampPage
{
    private const int Columns = 9;
    private static readonly Vector2 Size = new(1160, 600);
    private static readonly Vector2 Swatch = new(64, 44);
    private static readonly Vector2 Pitch = new(74, 56);
    private static readonly Rgba Ink = new(0x1D, 0x24, 0x42);

    public static SceneObject Build(Scene scene, Transform parent, int focusLayer)
    {
        var (layer, window) = MenuKit.Modal(scene, parent, "ColourRamp", "Colour ramp", Size, focusLayer);
        var ramp = window.SceneObject.Add(new ColourRamp());
        // Rounds up so that a part-filled last row counts: 20 colours give (20 + 8) / 9 = 3 rows.
        var rows = (PaletteRamp.Colours.Count + Columns - 1) / Columns;
        var gridCentre = new Vector2(-200, -40);
        // Centre of the top left swatch, half the grid's extent from gridCentre. With 9 columns x
        // is -200 - 8 * 37 = -496; with 3 rows y is -40 + 56 = 16.
        var first = gridCentre + new Vector2(-(Columns - 1) * Pitch.X * 0.5f, (rows - 1) * Pitch.Y * 0.5f);

        var marker = SceneKit.Image(scene, window, "", first, Swatch, Ink).Get<Image>()!;
        // The marker shares its place with a swatch, so it must let presses through to the button
        // there.
        marker.BlocksPresses = false;
        ramp.Marker = marker;
        for (var i = 0; i < PaletteRamp.Colours.Count; i++)
        {
            var colour = PaletteRamp.Colours[i];
            // Columns run right and rows run down: index 10 is column 1, row 1, so it lands 74
            // right of and 56 below the first swatch.
            var at = first + new Vector2(i % Columns * Pitch.X, -(i / Columns) * Pitch.Y);
            var swatch = SceneKit.Image(scene, window, "", at, Swatch, new Rgba(colour.R, colour.G, colour.B));
            // The click handler runs long after the loop and would see the final value of i; the
            // copy gives each swatch its own index.
            var index = i;
            ramp.Swatches.Add(swatch.Add(new Button { Size = Swatch, OnClick = () => ramp.Select(index) }));
        }
        // Keyboard focus starts on the first swatch, which requires at least one colour in the
        // palette.
        layer.Get<FocusScope>()!.First = ramp.Swatches[0];
        MenuKit.Text(scene, window, "Click a colour, or walk the swatches with the arrows", new Vector2(-200, 200), 22, MenuKit.SoftInk, width: 680);

        var panel = SceneKit.Image(scene, window, "panel_slot", new Vector2(365, -25), new Vector2(360, 430)).Transform;
        ramp.Preview = SceneKit.Image(scene, panel, "", new Vector2(0, 120), new Vector2(240, 130)).Get<Image>()!;
        ramp.ColourName = MenuKit.Text(scene, panel, "", new Vector2(0, 25), 26, MenuKit.Ink, bold: true, width: 340).Get<Label>()!;
        ramp.ColourValue = MenuKit.Text(scene, panel, "", new Vector2(0, -15), 22, MenuKit.SoftInk, width: 340).Get<Label>()!;
        // The palette's names and values are the art's own, the same in every language.
        ramp.ColourName.Verbatim = true;
        ramp.ColourValue.Verbatim = true;
        Sample(scene, panel, ramp, Ink, -85);
        Sample(scene, panel, ramp, Rgba.White, -160);
        MenuKit.Round(scene, window, "button_round_red", "icon_close", new Vector2(Size.X * 0.5f - 40, Size.Y * 0.5f - 40), 72, () => layer.SetActive(false));
        return layer;
    }

    private static void Sample(Scene scene, Transform panel, ColourRamp ramp, Rgba background, float y)
    {
        var strip = SceneKit.Image(scene, panel, "", new Vector2(0, y), new Vector2(300, 62), background).Transform;
        // The text starts white on both strips, and joins ramp.Samples so that the behaviour can
        // reach it when the choice changes.
        var sample = MenuKit.Text(scene, strip, "Cratewing 1234", Vector2.Zero, 30, Rgba.White, bold: true, width: 290).Get<Label>()!;
        sample.Verbatim = true;
        ramp.Samples.Add(sample);
    }
}
