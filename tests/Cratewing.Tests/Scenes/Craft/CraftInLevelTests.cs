/*
 * Plays levels headless with scripted input and checks the player's craft inside them: the plane
 * and special gun chosen in the record are the ones placed, the axes and the fire action move it
 * and shoot, and its HUD stays in its corners. The record callback given to LevelRun makes the
 * player's choices for the level to pick up. The scenario then has to run for a while before the
 * scene is inspected.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Scenes.Craft;
using Cratewing.Tests.Scenes.Levels;

namespace Cratewing.Tests.Scenes.Craft;

public class CraftInLevelTests
{
    private static SceneObject Plane(LevelRun run) => run.Scene.FindWithTag("player")!;

    [Fact]
    public void The_level_equips_the_craft_it_placed()
    {
        using var run = new LevelRun(0, record: () => PlayerData.player_current_plane = 1);
        run.Scenario.Seconds(1);
        var plane = Plane(run);

        Assert.Equal(180, plane.Get<helth_machanic>()!.current_helth_value);
        // The plane's look hangs under child 1 and its gun is child 0, so the order of the plane's
        // children matters to these checks.
        Assert.Single(plane.Transform.GetChild(1).Children, c => c.SceneObject.Name == "plane_azure");
        Assert.NotNull(run.Scene.FindWithTag("co_pilot_1"));
        Assert.Equal(1, plane.Transform.GetChild(0).SceneObject.Get<shooting>()!.bullet_number);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_special_gun_the_store_shows_is_the_one_that_flies(int gun)
    {
        using var run = new LevelRun(0, record: () =>
        {
            PlayerData.special_gun_price[gun] = 0;
            PlayerData.current_special_gun = gun;
        });
        run.Scenario.Frames(2);
        var look = SquadLook.All[gun];
        var squad = run.Scene.Roots.Single(r => r.Name == "special_gun");
        // The bolt is inspected where the gun holds it, so nothing has to be fired.
        var bolt = squad.Get<laser_machanic>()!.laser_bullet!;

        Assert.Equal((look.Picture, look.Tint), (squad.Get<Sprite>()!.Picture, squad.Get<Sprite>()!.Tint));
        Assert.Equal(look.Bolt, bolt.Get<Sprite>()!.Tint);
        Assert.Equal(look.Damage, bolt.Get<laser_bullet>()!.laser_impact_number);
    }

    [Fact]
    public void The_keyboard_flies_and_fires_in_a_level()
    {
        using var run = new LevelRun(0);
        run.Scenario.Seconds(0.5f);
        // Taken after half a second of play, so the distance measured below covers just the half
        // second with the stick held.
        var start = Plane(run).Transform.Position;
        run.Scenario.Input.Axes = new Vector2(1, 1);
        run.Scenario.Input.Press(GameAction.Fire);
        run.Scenario.Seconds(0.5f);

        var moved = Plane(run).Transform.Position - start;
        Assert.True(moved.X > 0.5f && moved.Y > 0.5f, $"moved {moved}");
        var bullets = new List<SceneObject>();
        run.Scene.FindAllWithTag("bullet", bullets);
        Assert.Contains(bullets, b => b.Transform.Position.X > start.X);
    }

    [Fact]
    public void The_craft_HUD_keeps_to_its_corners_and_clear_of_the_level_HUD()
    {
        using var run = new LevelRun(0);
        run.Scenario.Frames(2);
        var hud = run.Scene.Roots.Single(r => r.Name == "hud");
        var craft = hud.Transform.Children.Single(c => c.SceneObject.Name == "craft_hud");
        var mine = Rects(craft).ToList();
        // drag_area is left out, so the craft's widgets may lie over it without counting as an
        // overlap.
        var theirs = hud.Transform.Children.Where(c => c != craft && c.SceneObject.Name != "drag_area").SelectMany(Rects).ToList();

        Assert.NotEmpty(mine);
        Assert.NotEmpty(theirs);
        foreach (var (name, rect) in mine)
        {
            var c = rect.Centre;
            // Three places are allowed, judged by the widget's centre: upper left, lower left and
            // the lower half of the right side. On the left, heights from -100 to 230 must stay
            // free.
            var inCorner = (c.X < -250 && c.Y > 230) || (c.X < -250 && c.Y < -100) || (c.X > 250 && c.Y < 0);
            Assert.True(inCorner, $"{name} at {c}");
            Assert.True(rect.Min.X >= -Canvas.Width / 2 && rect.Max.X <= Canvas.Width / 2 && rect.Min.Y >= -Canvas.Height / 2 && rect.Max.Y <= Canvas.Height / 2, $"{name} leaves the screen");
            foreach (var (other, theirRect) in theirs)
                Assert.False(Overlap(rect, theirRect), $"{name} overlaps {other}");
        }
    }

    /// <summary>
    /// Walks the tree depth first and yields the rectangle of each visible widget. An inactive
    /// object ends its branch, so its children are not visited, and a text widget with an empty
    /// text is skipped because it draws nothing that could collide.
    /// </summary>
    private static IEnumerable<(string Name, CanvasRect Rect)> Rects(Transform t)
    {
        if (!t.SceneObject.ActiveInHierarchy)
            yield break;
        foreach (var b in t.SceneObject.Behaviours)
        {
            if (b is Widget { Visible: true } widget and not TextWidget { Text: "" })
                yield return (t.SceneObject.Name, widget.Rect);
        }
        foreach (var child in t.Children)
        {
            foreach (var r in Rects(child))
                yield return r;
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that just share an edge do not overlap: spans 0 to
    /// 10 and 10 to 20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(CanvasRect a, CanvasRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
