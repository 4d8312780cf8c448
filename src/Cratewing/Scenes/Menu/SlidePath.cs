using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The markers a sliding menu button crosses, left to right: "ui_1" just past the button column,
/// "ui_2" mid-screen, "ui_end" where the button stops (off the right edge, its page opens) and "ui_3"
/// further on, reached only after the page's back button.
/// </summary>
internal static class SlidePath
{
    public static void Build(Scene scene, Transform menu)
    {
        var path = scene.Create("slide_path", menu);
        Marker(scene, path.Transform, Tags.Ui1, -225);
        Marker(scene, path.Transform, Tags.Ui2, 0);
        Marker(scene, path.Transform, Tags.UiEnd, 1000);
        Marker(scene, path.Transform, Tags.Ui3, 1250);
    }

    private static void Marker(Scene scene, Transform parent, string tag, float x)
    {
        var marker = scene.Create(tag, parent);
        marker.Tag = tag;
        marker.Transform.LocalPosition = new Vector3(x, 0, 0);
        marker.Add(new BoxArea { Size = new Vector2(20, Canvas.Height), IsTrigger = true });
    }
}
