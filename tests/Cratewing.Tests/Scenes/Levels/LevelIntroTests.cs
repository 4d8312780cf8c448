/*
 * Checks the card of controls that opens the first level: its key names follow the current
 * bindings, it goes when the player steers or time runs out, and neither the demo nor a later
 * level shows it. Objects are found by name in the scene's tree and judged by the text their
 * labels show. LevelRun counts levels from 0 while their scenes start at 1, so LoadScene(1) opens
 * the level of LevelRun(0) again.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes.Levels;

namespace Cratewing.Tests.Scenes.Levels;

public class LevelIntroTests
{
    private static SceneObject? Card(LevelRun run) => run.Scene.Roots.Select(r => Find(r.Transform, "controls_card")).FirstOrDefault(c => c != null);

    /// <summary>
    /// Searches depth first and returns the first match, or null. Inactive objects are searched
    /// too, which lets the tests find a card that has already been hidden and check its state.
    /// </summary>
    private static SceneObject? Find(Transform t, string name)
    {
        if (t.SceneObject.Name == name)
            return t.SceneObject;
        return t.Children.Select(c => Find(c, name)).FirstOrDefault(f => f != null);
    }

    private static IEnumerable<string> Texts(Transform t) =>
        (t.SceneObject.Get<Label>() is { } label ? [label.Shown] : Array.Empty<string>()).Concat(t.Children.SelectMany(Texts));

    [Fact]
    public void The_first_level_shows_the_controls_with_the_keys_bound_now_and_the_buttons_say_the_same()
    {
        using var run = new LevelRun(0);
        // A fresh level with fire moved from N to K.
        run.Scenario.Services.Settings.SetInt(Bindings.SettingsKey(GameAction.Fire, BindingSlot.Key), (int)InputButton.K);
        // LevelRun had already built its level when the binding changed, so the scene is loaded
        // again to make the labels from the new key.
        run.Scenario.Engine.LoadScene(1);
        run.Scenario.Frames(1);

        var card = Card(run);
        Assert.NotNull(card);
        Assert.True(card.ActiveInHierarchy);
        var texts = Texts(card.Transform).ToList();
        Assert.Contains("K · Space · (A)", texts);
        Assert.Contains("L · (X)", texts);
        Assert.Contains("U · (Y)", texts);
        Assert.Contains("P · (Start)", texts);
        Assert.Contains(texts, t => t == "Up Left Down Right · W A S D, the pad or a drag");
        var hud = run.Scene.Roots.Select(r => Find(r.Transform, "craft_hud")).First(h => h != null)!;
        Assert.Contains("K · Space · (A)", Texts(hud.Transform));
        // The old key must be gone from the craft's HUD, not merely joined by the new one.
        Assert.DoesNotContain(Texts(hud.Transform), t => t.StartsWith("N ·", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 7.5f, true)]
    [InlineData(false, 8.5f, false)]
    [InlineData(true, 1f, false)]
    public void The_card_goes_once_the_player_steers_or_after_a_few_seconds(bool steer, float seconds, bool stillShown)
    {
        using var run = new LevelRun(0);
        run.Scenario.Seconds(0.5f);
        if (steer)
            run.Scenario.Input.Axes = new Vector2(0, 1);
        // Half a second has already run, so the times count from the level's start: 7.5 runs 7
        // more and the card is still up, 8.5 runs 8 more and it is gone.
        run.Scenario.Seconds(seconds - 0.5f);

        Assert.Equal(stillShown, Card(run)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_demo_of_the_first_level_shows_its_banner_and_no_card()
    {
        using var run = new LevelRun(0);
        run.Scenario.Engine.StartDemo(new ScriptedInput());
        run.Scenario.Engine.LoadScene(1);
        run.Scenario.Frames(1);

        Assert.Null(Card(run));
        var banner = run.Scene.Roots.Select(r => Find(r.Transform, "demo_banner")).First(b => b != null)!;
        Assert.Contains(LevelIntro.DemoBanner, Texts(banner.Transform));
        run.Scenario.Engine.EndDemo();
    }

    [Fact]
    public void Later_levels_have_no_card()
    {
        using var run = new LevelRun(1);
        run.Scenario.Frames(1);

        Assert.Null(Card(run));
    }
}
