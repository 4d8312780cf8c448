using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;
using Cratewing.Texts;

namespace Cratewing.Tests.Menus;

/// <summary>
/// Every label of the menu and of a level, with every window opened once, fits its box in every language at the
/// normal text size and at the larger one.
/// </summary>
public sealed class TextFitTests
{
    public static TheoryData<string, float> LanguagesAndScales()
    {
        var data = new TheoryData<string, float>();
        foreach (var table in Languages.All)
        {
            data.Add(table.Code, 1f);
            data.Add(table.Code, Engine.LargerTextScale);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndScales))]
    public void Every_menu_label_fits_its_box(string language, float scale)
    {
        using var run = EveryPage.Menu();
        run.Scene.Engine.Texts = Languages.ForSystem(language);
        var overflows = Overflows(run.Scene, scale);
        Assert.True(overflows.Count == 0, $"{overflows.Count} labels leave their box in {language} at {scale}:\n" + string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndScales))]
    public void Every_level_label_fits_its_box(string language, float scale)
    {
        var overflows = new List<string>();
        foreach (var index in EveryPage.Levels)
        {
            using var run = EveryPage.Level(index);
            run.Scene.Engine.Texts = Languages.ForSystem(language);
            overflows.AddRange(Overflows(run.Scene, scale));
        }
        Assert.True(overflows.Count == 0, $"{overflows.Count} labels leave their box in {language} at {scale}:\n" + string.Join("\n", overflows));
    }

    /// <summary>Each label, shown or not, whose lines are wider or taller than its box at <paramref name="scale"/> times its size.</summary>
    private static List<string> Overflows(Scene scene, float scale)
    {
        var found = new List<string>();
        foreach (var (widget, path) in EveryPage.Texts(scene))
        {
            if (widget is not Label { Shown.Length: > 0 } label)
                continue;
            var lossy = label.Transform.LossyScale;
            var box = label.Size * new System.Numerics.Vector2(MathF.Abs(lossy.X), MathF.Abs(lossy.Y));
            var size = label.FontSize * MathF.Abs(lossy.Y) * scale;
            var metrics = label.Bold ? TrueTypeMetrics.Bold : TrueTypeMetrics.Regular;
            var lines = label.Shown.Split('\n');
            var width = lines.Max(line => metrics.Measure(line, size));
            var height = lines.Length * size;
            if (width > box.X + 0.5f || height > box.Y + 0.5f)
                found.Add($"'{label.Shown.Replace("\n", "|")}' on {path}: {width:0}x{height:0} in {box.X:0}x{box.Y:0}");
        }
        return found;
    }
}
