using Cratewing.Art;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Menus;

/// <summary>
/// The extras page's colour ramp: a swatch for each colour of the palette; the chosen one (clicked, or reached
/// with the keyboard Focus) is shown large with its name and value, beside the ink and white the art sets it against.
/// </summary>
public sealed class ColourRamp : Behaviour
{
    /// <summary>One button per palette colour, in the ramp's order.</summary>
    public List<Button> Swatches = [];

    public Image Preview = null!;

    /// <summary>The frame that marks the chosen swatch.</summary>
    public Image Marker = null!;

    public Label ColourName = null!;

    public Label ColourValue = null!;

    /// <summary>Sample text written in the chosen colour on the art's dark ink and on white, to see how it reads on each.</summary>
    public List<Label> Samples = [];

    public KeyboardFocus? Focus;

    public int Selected;

    public override void OnCreate()
    {
        // The menu's keyboard Focus sits on the canvas above the page.
        for (var t = Transform.Parent; t != null && Focus == null; t = t.Parent)
            Focus = t.SceneObject.Get<KeyboardFocus>();
    }

    public override void OnFirstFrame() => Select(Selected);

    public override void OnFrame()
    {
        if (Focus?.Focused is Button button && Swatches.IndexOf(button) is var index and >= 0 && index != Selected)
            Select(index);
    }

    public void Select(int index)
    {
        var colours = PaletteRamp.Colours;
        if (index < 0 || index >= colours.Count || index >= Swatches.Count)
            return;
        Selected = index;
        var colour = colours[index];
        Preview.Tint = new Rgba(colour.R, colour.G, colour.B);
        foreach (var sample in Samples)
            sample.Colour = Preview.Tint;
        ColourName.Text = $"{index + 1} / {colours.Count}  {colour.Name}";
        ColourValue.Text = $"{colour.Hex}   {colour.R}, {colour.G}, {colour.B}";
        var at = Swatches[index].Transform.Position;
        Marker.Transform.Position = at;
        Marker.Size = Swatches[index].Size + new System.Numerics.Vector2(10, 10);
    }
}
