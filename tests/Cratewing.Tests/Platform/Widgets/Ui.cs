using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Tests.Platform.Widgets;

/// <summary>Builds canvases and widgets for the widget tests.</summary>
internal static class Ui
{
    public static Canvas Canvas(Scene scene, string name = "canvas", int sortOrder = 0) =>
        scene.Create(name).Add(new Canvas { SortOrder = sortOrder });

    /// <summary>A new object under <paramref name="parent"/> at a local position, carrying <paramref name="widget"/> of the given size.</summary>
    public static T Put<T>(Behaviour parent, string name, T widget, float x = 0, float y = 0, float width = 100, float height = 100)
        where T : Widget => Put(parent.SceneObject, name, widget, x, y, width, height);

    public static T Put<T>(SceneObject parent, string name, T widget, float x = 0, float y = 0, float width = 100, float height = 100)
        where T : Widget
    {
        var obj = parent.Scene!.Create(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        widget.Size = new Vector2(width, height);
        return obj.Add(widget);
    }

    public static Button Button(Behaviour parent, string name, List<string> clicks, float x = 0, float y = 0, float width = 100, float height = 100) =>
        Button(parent.SceneObject, name, clicks, x, y, width, height);

    /// <summary>A button that writes its name into <paramref name="clicks"/> when clicked.</summary>
    public static Button Button(SceneObject parent, string name, List<string> clicks, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var button = new Button();
        button.OnClick = () => clicks.Add(name);
        return Put(parent, name, button, x, y, width, height);
    }
}
