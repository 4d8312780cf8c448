/*
 * Creates scene objects in one call each: make the object, place it, add its component, and return
 * it so the caller can add more or adjust it. World sprites take their size from the picture
 * catalogue through PictureSize, while canvas images and labels take theirs from the caller.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes;

/// <summary>Short ways to put pictures and widgets into a scene being built.</summary>
public static class SceneKit
{
    /// <summary>A world sprite at its picture's natural size times <paramref name="scale"/>.</summary>
    public static SceneObject Sprite(Scene scene, string picture, Vector2 position, int order, Transform? parent = null, float scale = 1, float z = 0)
    {
        var obj = scene.Create(picture, parent);
        obj.Transform.LocalPosition = new Vector3(position, z);
        // The size lookup throws KeyNotFoundException for a picture the catalogue lacks, so a
        // misspelt name fails while the scene is being built.
        obj.Add(new Sprite { Picture = picture, Size = PictureSize.InWorld(picture) * scale, Order = order });
        return obj;
    }

    /// <summary>
    /// A canvas picture at exactly the given size, with no catalogue lookup. An empty picture name
    /// is accepted, and the object is then named "box".
    /// </summary>
    public static SceneObject Image(Scene scene, Transform parent, string picture, Vector2 position, Vector2 size, Rgba? tint = null)
    {
        var obj = scene.Create(picture.Length > 0 ? picture : "box", parent);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        obj.Add(new Image { Picture = picture, Size = size, Tint = tint ?? Rgba.White });
        return obj;
    }

    /// <summary>
    /// The box is one line high, 1.25 times the font size, so size 32 gives 40. Callers with longer
    /// text must set a larger Size on the returned label.
    /// </summary>
    public static SceneObject Label(Scene scene, Transform parent, string text, Vector2 position, float fontSize, Rgba? colour = null,
        bool bold = false, float width = 1200, TextAlignment alignment = TextAlignment.Centre)
    {
        var obj = scene.Create("label", parent);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        obj.Add(new Label
        {
            Text = text,
            FontSize = fontSize,
            Colour = colour ?? Rgba.White,
            Bold = bold,
            Alignment = alignment,
            Size = new Vector2(width, fontSize * 1.25f),
        });
        return obj;
    }

    public static SceneObject Canvas(Scene scene, string name = "canvas")
    {
        var obj = scene.Create(name);
        obj.Add(new Canvas());
        return obj;
    }

    /// <summary>
    /// The view is twice halfHeight tall, so the default of 5 shows 10 world units from top to
    /// bottom.
    /// </summary>
    public static SceneObject Camera(Scene scene, Rgba background, float halfHeight = 5)
    {
        var obj = scene.Create("camera");
        obj.Tag = Tags.MainCamera;
        obj.Add(new Camera { Background = background, HalfHeight = halfHeight });
        return obj;
    }
}
