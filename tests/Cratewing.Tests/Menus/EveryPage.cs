using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Scenes.Levels;

namespace Cratewing.Tests.Menus;

/// <summary>The menu and a level with every page and window shown, and the labels they hold.</summary>
internal static class EveryPage
{
    /// <summary>The menu with every page and window open at once, so the labels they fill while shown have their texts.</summary>
    public static MenuRun Menu()
    {
        var run = new MenuRun().StartAccepted();
        foreach (var page in run.All().Where(o => o.Get<FocusScope>() != null || o.Name.EndsWith("_page", StringComparison.Ordinal)))
            page.SetActive(true);
        run.Frames(2);
        return run;
    }

    /// <summary>
    /// The first level (with its card of controls) and the last, whose numbers are the longest, each with its complete
    /// page shown as the result routine fills it, and its other pages.
    /// </summary>
    public static readonly int[] Levels = [0, 19];

    public static LevelRun Level(int index)
    {
        var run = new LevelRun(index);
        run.Scenario.Seconds(1);
        run.Level.level_complete();
        run.Scenario.Seconds(4);
        foreach (var page in new[] { "game over page", "pause page", "leave page" })
            Named(run.Scene, page).SetActive(true);
        run.Scenario.Frames(2);
        return run;
    }

    /// <summary>Every text widget in the scene, shown or not, with its path.</summary>
    public static IEnumerable<(TextWidget Widget, string Path)> Texts(Scene scene) =>
        scene.Roots.SelectMany(root => Walk(root.Transform));

    private static IEnumerable<(TextWidget, string)> Walk(Transform t)
    {
        foreach (var behaviour in t.SceneObject.Behaviours)
        {
            if (behaviour is TextWidget widget)
                yield return (widget, Path(t));
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            foreach (var found in Walk(t.GetChild(i)))
                yield return found;
        }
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
