/*
 * Builds one gallery page from a table that pairs each caption with a build function. Page lays
 * out a grid cell per table entry, puts a card in it, and hands the builder an empty holder object
 * to fill around its own origin. The builders return nothing and keep nothing, so the finished
 * widgets live only in the scene tree under the page object. A new table entry gets its cell
 * without further change, because the grid is sized from the table's length.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;


namespace Cratewing.Scenes.Showcase;

/// <summary>The gallery's widget page: one working sample of each widget kind, each in a cell with its name.</summary>
public static class WidgetSamples
{
    private static readonly Rgba Ink = new(40, 48, 66);
    private static readonly Rgba Card = new(255, 255, 255, 235);

    /// <summary>
    /// Table order decides which cell centre a sample gets, and the name serves as both holder
    /// object name and visible caption.
    /// </summary>
    private static readonly (string Name, Action<Scene, Transform> Build)[] Samples =
    [
        ("Label", (s, t) => SceneKit.Label(s, t, "Plain label", Vector2.Zero, 34, Ink, width: 260)),
        ("Rich label", RichLabelSample),
        ("Image fills", FillSamples),
        ("Framed bar, 65 % filled", BarSample),
        ("Button", (s, t) => ButtonSample(s, t, "button_pill_green", "Play", enabled: true)),
        ("Button, disabled", (s, t) => ButtonSample(s, t, "button_pill_disabled", "Locked", enabled: false)),
        ("Toggle, on", (s, t) => ToggleSample(s, t, on: true)),
        ("Toggle, off", (s, t) => ToggleSample(s, t, on: false)),
        ("Slider", SliderSample),
        ("Scroll view (drag it)", ScrollSample),
        ("Joystick (drag it)", JoystickSample),
        ("Image, tinted", (s, t) => SceneKit.Image(s, t, "icon_coin", Vector2.Zero, new Vector2(80, 80), new Rgba(120, 200, 255))),
    ];

    public static SceneObject Page(Scene scene, Transform canvas, Vector2 centre, Vector2 area)
    {
        var page = scene.Create("widgets", canvas);
        var (centres, cell) = GalleryGrid.Cells(Samples.Length, centre, area, aspect: 1.6f);
        for (var i = 0; i < Samples.Length; i++)
        {
            var (name, build) = Samples[i];
            var slot = SceneKit.Image(scene, page.Transform, "panel_slot", centres[i], cell - new Vector2(10, 10), Card);
            var sample = scene.Create(name, slot.Transform);
            // Lifts the sample 14 units to leave room for the caption, whose centre sits 22 units
            // above the cell's bottom edge: in a cell 160 high that is y = -58.
            sample.Transform.LocalPosition = new Vector3(0, 14, 0);
            build(scene, sample.Transform);
            SceneKit.Label(scene, slot.Transform, name, new Vector2(0, -cell.Y * 0.5f + 22), 18, Ink, width: cell.X - 16);
        }
        return page;
    }

    private static void RichLabelSample(Scene scene, Transform parent)
    {
        var obj = scene.Create("rich label", parent);
        obj.Add(new RichLabel
        {
            Text = "<b>Bold</b>, <color=#e0602a>orange</color>\nand <size=40>big</size> <color=#2a8ae0><b>blue</b></color>",
            FontSize = 26,
            Colour = Ink,
            Size = new Vector2(270, 90),
        });
    }

    private static void FillSamples(Scene scene, Transform parent)
    {
        FillDirection[] directions = [FillDirection.LeftToRight, FillDirection.RightToLeft, FillDirection.BottomToTop, FillDirection.TopToBottom, FillDirection.Radial];
        for (var i = 0; i < directions.Length; i++)
        {
            // Offsets run -108, -54, 0, 54, 108, which centres the five stars; being 50 wide, they
            // stand 4 units apart.
            var star = SceneKit.Image(scene, parent, "star_filled", new Vector2((i - 2) * 54, 0), new Vector2(50, 50));
            var image = star.Get<Image>()!;
            image.FillDirection = directions[i];
            image.FillAmount = 0.65f;
        }
    }

    private static void BarSample(Scene scene, Transform parent)
    {
        SceneKit.Image(scene, parent, "progress_frame", Vector2.Zero, new Vector2(250, 36));
        var fill = SceneKit.Image(scene, parent, "progress_fill", Vector2.Zero, new Vector2(250, 36)).Get<Image>()!;
        // The caption in Samples says 65 %, so change both together.
        fill.FillAmount = 0.65f;
    }

    /// <summary>
    /// The enabled flag sets interactivity and text colour only; the caller must pass a picture
    /// that matches it.
    /// </summary>
    private static void ButtonSample(Scene scene, Transform parent, string picture, string text, bool enabled)
    {
        var button = SceneKit.Image(scene, parent, picture, Vector2.Zero, new Vector2(200, 70));
        button.Add(new Button { Interactable = enabled });
        SceneKit.Label(scene, button.Transform, text, new Vector2(0, 2), 28, enabled ? Rgba.White : new Rgba(235, 235, 240), bold: true, width: 190);
    }

    private static void ToggleSample(Scene scene, Transform parent, bool on)
    {
        var toggle = scene.Create("toggle", parent);
        // The two indices refer to the order in which the pictures are created below, so the "on"
        // image must stay the first child and "off" the second.
        var widget = toggle.Add(new Toggle { Size = new Vector2(120, 60), OnPictureChild = 0, OffPictureChild = 1 });
        SceneKit.Image(scene, toggle.Transform, "toggle_on", Vector2.Zero, new Vector2(120, 60));
        SceneKit.Image(scene, toggle.Transform, "toggle_off", Vector2.Zero, new Vector2(120, 60));
        widget.SetIsOnWithoutNotify(on);
        // The value was set without notifying, so both pictures are switched by hand here, leaving
        // exactly one active.
        toggle.Transform.GetChild(widget.OnPictureChild).SceneObject.SetActive(on);
        toggle.Transform.GetChild(widget.OffPictureChild).SceneObject.SetActive(!on);
    }

    private static void SliderSample(Scene scene, Transform parent)
    {
        var track = SceneKit.Image(scene, parent, "slider_track", Vector2.Zero, new Vector2(240, 28));
        var fill = SceneKit.Image(scene, track.Transform, "slider_fill", Vector2.Zero, new Vector2(240, 28)).Get<Image>()!;
        var knob = SceneKit.Image(scene, track.Transform, "slider_knob", Vector2.Zero, new Vector2(48, 48));
        var slider = track.Add(new Slider { Size = new Vector2(240, 28), Fill = fill, Knob = knob.Transform });
        // Set last, once the slider holds its fill and knob.
        slider.Value = 0.4f;
    }

    private static void ScrollSample(Scene scene, Transform parent)
    {
        var view = SceneKit.Image(scene, parent, "", Vector2.Zero, new Vector2(240, 96), new Rgba(220, 228, 240));
        var content = scene.Create("content", view.Transform);
        const int rows = 8;
        var scroll = view.Add(new ScrollView { Content = content.Transform, ContentSize = new Vector2(240, rows * 34), Axes = ScrollAxes.Vertical, Size = new Vector2(240, 96) });
        // Starts the list at its top: 8 rows of 34 make 272 units, so the content moves down (272
        // - 96) / 2 = 88, and its top edge, 136 - 88 = 48, meets the view's top edge.
        content.Transform.LocalPosition = new Vector3(0, -(scroll.ContentSize.Y - 96) * 0.5f, 0);
        for (var i = 0; i < rows; i++)
        {
            // Row centres run from 119 down to -119 in steps of 34. The 17 is half a row, so it
            // must change with the row height, here and in ContentSize.
            var y = (rows - 1) * 17 - i * 34;
            SceneKit.Image(scene, content.Transform, "icon_coin", new Vector2(-90, y), new Vector2(26, 26));
            SceneKit.Label(scene, content.Transform, $"Row {i + 1}", new Vector2(10, y), 22, Ink, width: 160, alignment: TextAlignment.Left);
        }
    }

    private static void JoystickSample(Scene scene, Transform parent)
    {
        var stick = SceneKit.Image(scene, parent, "joystick_base", Vector2.Zero, new Vector2(110, 110));
        // A knob 56 wide moved 30 units reaches 58 from the centre, 3 past the base's edge.
        stick.Add(new Joystick { Radius = 30, Size = new Vector2(110, 110) });
        SceneKit.Image(scene, stick.Transform, "joystick_knob", Vector2.Zero, new Vector2(56, 56));
    }
}
