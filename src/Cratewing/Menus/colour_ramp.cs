using Cratewing.Art;
using Cratewing.Platform;

namespace Cratewing.Menus;

/// <summary>
/// The extras page's colour ramp: a swatch for each colour of the palette; the chosen one (clicked, or reached
/// with the keyboard focus) is shown large with its name and value, beside the ink and white the art sets it against.
/// </summary>
public sealed class colour_ramp : Behaviour
{
    /// <summary>One button per palette colour, in the ramp's order.</summary>
    public List<Button> swatches = [];

    public Image preview = null!;

    /// <summary>The frame that marks the chosen swatch.</summary>
    public Image marker = null!;

    public Label colour_name = null!;

    public Label colour_value = null!;

    /// <summary>Sample text written in the chosen colour on the art's dark ink and on white, to see how it reads on each.</summary>
    public List<Label> samples = [];

    public KeyboardFocus? focus;

    public int selected;

    public override void OnCreate()
    {
        // The menu's keyboard focus sits on the canvas above the page.
        for (var t = Transform.Parent; t != null && focus == null; t = t.Parent)
            focus = t.SceneObject.Get<KeyboardFocus>();
    }

    public override void OnFirstFrame() => select(selected);

    public override void OnFrame()
    {
        if (focus?.Focused is Button button && swatches.IndexOf(button) is var index and >= 0 && index != selected)
            select(index);
    }

    public void select(int index)
    {
        var colours = PaletteRamp.Colours;
        if (index < 0 || index >= colours.Count || index >= swatches.Count)
            return;
        selected = index;
        var colour = colours[index];
        preview.Tint = new Rgba(colour.R, colour.G, colour.B);
        foreach (var sample in samples)
            sample.Colour = preview.Tint;
        colour_name.Text = $"{index + 1} / {colours.Count}  {colour.Name}";
        colour_value.Text = $"{colour.Hex}   {colour.R}, {colour.G}, {colour.B}";
        var at = swatches[index].Transform.Position;
        marker.Transform.Position = at;
        marker.Size = swatches[index].Size + new System.Numerics.Vector2(10, 10);
    }
}
