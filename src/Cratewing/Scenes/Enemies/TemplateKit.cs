using System.Numerics;
using Cratewing.Craft;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.World;

namespace Cratewing.Scenes.Enemies;

/// <summary>Short ways to put together enemy templates: children, sprites and world hit-point bars.</summary>
internal static class TemplateKit
{
    // Draw order: ropes behind balloons, crates over them, aircraft, shots, bars on top of all.
    public const int RopeOrder = 9;
    public const int BalloonOrder = 10;
    public const int CrateOrder = 11;
    public const int AircraftOrder = 12;
    public const int ShotOrder = 15;
    public const int BarOrder = 30;

    public static SceneObject Child(SceneObject parent, string name, Vector2 at, string tag = "")
    {
        var child = new SceneObject(name) { Tag = tag };
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        child.Transform.LocalPosition = new Vector3(at, 0);
        return child;
    }

    /// <summary>A sprite at its picture's natural size times <paramref name="scale"/>; returns that size.</summary>
    public static Vector2 Picture(SceneObject on, string picture, float scale, int order)
    {
        var size = PictureSize.InWorld(picture) * scale;
        on.Add(new Sprite { Picture = picture, Size = size, Order = order });
        return size;
    }

    /// <summary>
    /// Drifts with the world at <paramref name="speed"/>; an object tagged "shield_box" or "enemy_pln" also
    /// weaves about its drift line with the given frequency (radians a second) and magnitude.
    /// </summary>
    public static void Drifts(SceneObject on, float speed, float frequency = 0, float magnitude = 0) =>
        on.Add(new parallax_environment { speed = speed, frequency = frequency, magnitude = magnitude });

    /// <summary>A kinematic body: moved by its behaviours, reported in contacts, not pulled down.</summary>
    public static Body Hovering(SceneObject on, float gravityScale = 0) =>
        on.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = gravityScale });

    /// <summary>
    /// A bar as the next child of <paramref name="owner"/>: a holder whose child 0 is the frame and child 1
    /// the fill carrying the <see cref="helth_bar"/>, which is where the hit points look for it.
    /// </summary>
    public static helth_bar Bar(SceneObject owner, Vector2 at, float scale, string fillPicture, string tag, bool hideWhenFull)
    {
        var holder = Child(owner, "health_bar_holder", at);
        var frameObj = Child(holder, "health_bar_frame", Vector2.Zero);
        var fillObj = Child(holder, "health_bar_fill", Vector2.Zero, tag);
        var frame = frameObj.Add(new Sprite
        {
            Picture = "health_bar_frame",
            Size = PictureSize.InWorld("health_bar_frame") * scale,
            Order = BarOrder,
        });
        var fill = fillObj.Add(new Sprite
        {
            Picture = fillPicture,
            Size = PictureSize.InWorld(fillPicture) * scale,
            Order = BarOrder + 1,
        });
        var image = fillObj.Add(new Image { Picture = fillPicture, Size = PictureSize.InPixels(fillPicture) });
        var bar = fillObj.Add(new helth_bar { helth_bar_image = image });
        fillObj.Add(new WorldBarFill { Bar = image, Fill = fill, Frame = frame, Owner = owner.Get<Sprite>(), HideWhenFull = hideWhenFull });
        return bar;
    }
}
