/*
 * Checks which widgets a canvas draws, in what order and with what clipping, and that presses
 * follow the same order from the front backwards. Scenes are put together with the Ui helpers,
 * where a position is relative to the parent's centre, and clicks are read from a list of button
 * names. ListDrawables gives the widgets of one canvas and ListCanvases the canvases of a scene,
 * both from back to front. For the canvases, Walked works out the expected list anew from the
 * scene's roots, and the last test compares it with ListCanvases after changes to those roots.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform.Widgets;

public class CanvasTests
{
    // back covers [-100, 100]²; its child "inner" covers [-10, 50] × [-30, 30]; "front", a later
    // sibling of back, covers [0, 100] × [-50, 50] and so lies over both.
    [Theory]
    [InlineData(25, 0, "front")]
    [InlineData(-5, 0, "inner")]
    [InlineData(-80, 80, "back")]
    [InlineData(90, 45, "front")]
    [InlineData(100, 100, "back")]
    [InlineData(300, 0, "")]
    public void Presses_reach_the_frontmost_widget_in_draw_order(float x, float y, string clicked)
    {
        var clicks = new List<string>();
        var s = Scenario.Build(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var back = Ui.Button(canvas, "back", clicks, 0, 0, 200, 200);
            Ui.Button(back, "inner", clicks, 20, 0, 60, 60);
            Ui.Button(canvas, "front", clicks, 50, 0, 100, 100);
        });

        // (25, 0) lies in all three rectangles and goes to front, while (-5, 0) is left of front
        // and goes to inner. At (100, 100), the very corner of back, the edge still counts as
        // inside.
        s.Host.Click(x, y);

        // Joining the names catches a press that reached two widgets, and turns no click at all
        // into the empty text that the last row expects.
        Assert.Equal(clicked, string.Join(",", clicks));
    }

    [Theory]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("widget hidden")]
    [InlineData("object destroyed")]
    public void Inactive_hidden_or_destroyed_widgets_are_neither_listed_nor_hit(string how)
    {
        var clicks = new List<string>();
        Canvas canvas = null!;
        SceneObject holder = null!;
        Button front = null!;
        var s = Scenario.Build(scene =>
        {
            canvas = Ui.Canvas(scene);
            Ui.Button(canvas, "back", clicks, 0, 0, 200, 200);
            holder = scene.Create("holder", canvas.Transform);
            front = Ui.Button(holder, "front", clicks);
        });
        s.Frames(1);

        // The first and third ways change the widget's own object or the widget, the second only
        // its parent, so the state of the objects above has to count too.
        switch (how)
        {
            case "object inactive":
                front.SceneObject.SetActive(false);
                break;
            case "parent inactive":
                holder.SetActive(false);
                break;
            case "widget hidden":
                front.Visible = false;
                break;
            default:
                front.SceneObject.Destroy();
                break;
        }
        s.Host.Click(0, 0);

        Assert.Equal(["back"], clicks);
        // Checked beside the click because drawing and hit testing must agree: a widget that is
        // not drawn must not take presses.
        Assert.Equal(["back"], Listed(canvas));
    }

    // A caption over "play" lets presses through; the icon of "shop" reaches past the button's own
    // rectangle and passes its presses up to it; a bare panel over "covered" swallows them.
    [Theory]
    [InlineData(0, "play")]
    [InlineData(300, "shop")]
    [InlineData(400, "shop")]
    [InlineData(-300, "")]
    public void Presses_on_text_and_pictures_go_to_the_control_they_belong_to(float x, string clicked)
    {
        var clicks = new List<string>();
        var s = Scenario.Build(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Button(canvas, "play", clicks, 0, 0, 200, 100);
            Ui.Put(canvas, "caption", new Label { Text = "Play" }, 0, 0, 200, 100);
            var shop = Ui.Button(canvas, "shop", clicks, 300, 0, 100, 100);
            // The icon's centre is at 300 + 80 = 380, while the button ends at 350. The click at
            // 400 therefore meets only the icon and has to climb to its parent.
            Ui.Put(shop, "icon", new Image(), 80, 0);
            Ui.Button(canvas, "covered", clicks, -300, 0);
            // The panel comes after the covered button and has no button above it in the
            // hierarchy, so the press ends there instead of going on to what lies behind.
            Ui.Put(canvas, "panel", new Image(), -300, 0, 300, 300);
        });

        s.Host.Click(x, 0);

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    [Fact]
    public void Rectangles_follow_the_scale_of_the_parents()
    {
        var clicks = new List<string>();
        Button button = null!;
        var s = Scenario.Build(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var group = scene.Create("group", canvas.Transform);
            group.Transform.LocalScale = new Vector3(2, 3, 1);
            button = Ui.Button(group, "wide", clicks, 100, 10, 50, 20);
        });
        s.Frames(1);

        // The scale acts on both place and size: the centre is (100 × 2, 10 × 3) = (200, 30) and
        // the half size (25 × 2, 10 × 3) = (50, 30), which gives [150, 250] × [0, 60].
        Assert.Equal(new CanvasRect(new Vector2(150, 0), new Vector2(250, 60)), button.Rect);
        // The first point is inside only because of the scale, and the second is 5 past the right
        // edge, so one click is expected.
        s.Host.Click(245, 55).Click(255, 30);
        Assert.Equal(["wide"], clicks);
    }

    [Fact]
    public void Drawables_are_listed_depth_first_with_scroll_views_clipping_what_is_under_them()
    {
        Canvas canvas = null!;
        ScrollView outer = null!, inner = null!;
        var s = Scenario.Build(scene =>
        {
            canvas = Ui.Canvas(scene);
            Ui.Put(canvas, "bg", new Image(), 0, 0, 1280, 720);
            var play = Ui.Put(canvas, "play", new Button());
            Ui.Put(play, "play-text", new Label());
            Ui.Put(canvas, "gone", new Image()).SceneObject.SetActive(false);
            outer = Ui.Put(canvas, "outer", new ScrollView(), 0, 0, 400, 200);
            var item = Ui.Put(outer, "item", new Image(), 100, 0);
            // Relative to item at x = 100, this puts the centre of inner at x = 300, so it covers
            // [100, 500] and reaches well past outer, which ends at 200.
            inner = Ui.Put(item, "inner", new ScrollView(), 200, 0, 400, 100);
            Ui.Put(inner, "deep", new Label());
            Ui.Put(canvas, "top", new Image());
        });
        s.Frames(1);

        var drawn = new List<WidgetDraw>();
        canvas.ListDrawables(drawn);

        Assert.Equal(["bg", "play", "play-text", "outer", "item", "inner", "deep", "top"], drawn.Select(d => d.Widget.SceneObject.Name));
        // The clips are keyed by object name, so the names in this scene must differ; ToDictionary
        // throws on a repeat.
        var clips = drawn.ToDictionary(d => d.Widget.SceneObject.Name, d => d.Clip);
        // A scroll view clips what is under it but not itself, and the clip ends with its subtree,
        // so top has none again.
        Assert.Null(clips["outer"]);
        Assert.Null(clips["top"]);
        Assert.Equal(outer.Rect, clips["item"]);
        Assert.Equal(outer.Rect, clips["inner"]);
        // Nested clips intersect: outer's [-200, 200] × [-100, 100] and inner's [100, 500] × [-50,
        // 50] leave [100, 200] × [-50, 50].
        Assert.Equal(new CanvasRect(new Vector2(100, -50), new Vector2(200, 50)), clips["deep"]);
    }

    [Fact]
    public void A_higher_canvas_draws_later_and_shields_the_canvases_below()
    {
        var clicks = new List<string>();
        Canvas hud = null!, pause = null!, equal = null!;
        var s = Scenario.Build(scene =>
        {
            // Made first but given the higher sort order, so that creation order alone would put
            // it in the wrong place.
            pause = Ui.Canvas(scene, "pause", sortOrder: 1);
            Ui.Put(pause, "shade", new Image(), 0, 0, 400, 400);
            hud = Ui.Canvas(scene, "hud");
            Ui.Button(hud, "fire", clicks, 0, 0);
            Ui.Button(hud, "jump", clicks, 500, 0);
            equal = Ui.Canvas(scene, "later hud");
            Ui.Put(equal, "sticker", new Image(), 500, 0, 10, 10);
        });
        s.Frames(1);

        var canvases = new List<Canvas>();
        Canvas.ListCanvases(s.Scene, canvases);
        // hud and equal have the same sort order, and the one created later is drawn later.
        Assert.Equal([hud, equal, pause], canvases);

        // The shade takes the click at 0. At 500 the sticker, covering [495, 505] on the later
        // canvas, takes it from jump, and at 520 jump is clear of it.
        s.Host.Click(0, 0).Click(500, 0).Click(520, 0);
        Assert.Equal(["jump"], clicks);

        pause.SceneObject.SetActive(false);
        // With the pause canvas switched off its shade no longer shields the button, so the same
        // point now reaches fire.
        s.Host.Click(0, 0);
        Assert.Equal(["jump", "fire"], clicks);
    }

    private static List<string> Listed(Canvas canvas)
    {
        var drawn = new List<WidgetDraw>();
        canvas.ListDrawables(drawn);
        return [.. drawn.Select(d => d.Widget.SceneObject.Name)];
    }

    // The canvases as a walk over every root finds them: active, not going, in root order, then by sort order.
    private static List<Canvas> Walked(Scene scene)
    {
        // Looking at the root's own flag is enough, because a root has no parent that could switch
        // it off.
        var all = scene.Roots.Where(r => r.ActiveSelf && !r.IsDestroying && r.Get<Canvas>() != null).Select(r => r.Get<Canvas>()!).ToList();
        // OrderBy is a stable sort, so canvases of equal sort order stay in root order.
        return [.. all.OrderBy(c => c.SortOrder)];
    }

    private static List<Canvas> Listed(Scene scene)
    {
        var listed = new List<Canvas>();
        Canvas.ListCanvases(scene, listed);
        return listed;
    }

    [Fact]
    public void Canvases_are_listed_in_root_order_as_roots_come_go_move_and_gain_canvases()
    {
        SceneObject hud = null!, menu = null!, plain = null!, holder = null!;
        var s = Scenario.Build(scene =>
        {
            hud = scene.Create("hud").Add(new Canvas { SortOrder = 1 }).SceneObject;
            plain = scene.Create("plain");
            menu = scene.Create("menu").Add(new Canvas { SortOrder = 1 }).SceneObject;
            holder = scene.Create("holder");
        });
        // Compares against a fresh walk, so it can be called after any change without spelling out
        // the expected list.
        void Check() => Assert.Equal(Walked(s.Scene), Listed(s.Scene));

        Check();
        // A canvas added to a root already in the scene falls between the others.
        var late = plain.Add(new Canvas { SortOrder = 1 });
        Check();
        // The order is also written out here, so that the check does not rest on Walked alone. All
        // three share sort order 1, which leaves the order of the roots to decide.
        Assert.Equal([hud.Get<Canvas>()!, late, menu.Get<Canvas>()!], Listed(s.Scene));

        // Moved under another object it is no root; back at the root it comes last.
        hud.Transform.SetParent(holder.Transform);
        Check();
        hud.Transform.SetParent(null);
        Check();
        // Coming back makes hud the last root, and with equal sort orders that also makes it the
        // last canvas.
        Assert.Equal(hud.Get<Canvas>(), Listed(s.Scene)[^1]);

        menu.SetActive(false);
        Check();
        menu.SetActive(true);
        plain.Destroy();
        // No frame has run since Destroy, so the canvas must leave the list as soon as its object
        // is going.
        Check();
        var fresh = s.Scene.Create("fresh").Add(new Canvas { SortOrder = 0 });
        s.Frames(1);
        Check();
        // It is the newest root, but its sort order of 0 puts it before those with 1.
        Assert.Equal(fresh, Listed(s.Scene)[0]);
    }
}
