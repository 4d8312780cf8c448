using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Tests.Scenes.Levels;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Menus;

/// <summary>Every label of the menu and of a level, with every window opened once, fits its box at the normal text size and at the larger one.</summary>
public sealed class TextFitTests
{
    public static TheoryData<float> Scales => [1f, 1.25f];

    [Theory]
    [MemberData(nameof(Scales))]
    public void Every_menu_label_fits_its_box(float scale)
    {
        using var run = new MenuRun().StartAccepted();
        // Every page and window open at once, so the labels they fill while shown have their texts.
        foreach (var page in run.All().Where(o => o.Get<FocusScope>() != null || o.Name.EndsWith("_page", StringComparison.Ordinal)))
            page.SetActive(true);
        run.Frames(2);
        var overflows = Overflows(run.Scene, scale);
        Assert.True(overflows.Count == 0, $"{overflows.Count} labels leave their box at {scale}:\n" + string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void Every_level_label_fits_its_box(float scale)
    {
        // The last level, whose numbers are the longest, with its complete page shown as the result routine fills it.
        var run = new LevelRun(19);
        run.Scenario.Seconds(1);
        run.Level.level_complete();
        run.Scenario.Seconds(4);
        foreach (var page in new[] { "game over page", "pause page", "leave page" })
            Named(run.Scene, page).SetActive(true);
        run.Scenario.Frames(2);
        var overflows = Overflows(run.Scene, scale);
        Assert.True(overflows.Count == 0, $"{overflows.Count} labels leave their box at {scale}:\n" + string.Join("\n", overflows));
    }

    /// <summary>Each label, shown or not, whose lines are wider or taller than its box at <paramref name="scale"/> times its size.</summary>
    private static List<string> Overflows(Scene scene, float scale)
    {
        var found = new List<string>();
        foreach (var root in scene.Roots)
            Visit(root.Transform, scale, found);
        return found;
    }

    private static void Visit(Transform t, float scale, List<string> found)
    {
        foreach (var behaviour in t.SceneObject.Behaviours)
        {
            if (behaviour is Label { Text.Length: > 0 } label)
            {
                var lossy = label.Transform.LossyScale;
                var box = label.Size * new System.Numerics.Vector2(MathF.Abs(lossy.X), MathF.Abs(lossy.Y));
                var size = label.FontSize * MathF.Abs(lossy.Y) * scale;
                var metrics = label.Bold ? TrueTypeMetrics.Bold : TrueTypeMetrics.Regular;
                var lines = label.Text.Split('\n');
                var width = lines.Max(line => metrics.Measure(line, size));
                var height = lines.Length * size;
                if (width > box.X + 0.5f || height > box.Y + 0.5f)
                    found.Add($"'{label.Text.Replace("\n", "|")}' on {Path(t)}: {width:0}x{height:0} in {box.X:0}x{box.Y:0}");
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i), scale, found);
    }

    private static SceneObject Named(Scene scene, string name) =>
        scene.Roots.Select(root => Find(root.Transform, name)).FirstOrDefault(found => found != null)
        ?? throw new InvalidOperationException($"Nothing is named '{name}'.");

    private static SceneObject? Find(Transform t, string name)
    {
        if (t.SceneObject.Name == name)
            return t.SceneObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Find(t.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    private static string Path(Transform t) => t.Parent == null ? t.SceneObject.Name : Path(t.Parent) + "/" + t.SceneObject.Name;
}
