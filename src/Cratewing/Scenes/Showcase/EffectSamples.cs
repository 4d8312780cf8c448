using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;


namespace Cratewing.Scenes.Showcase;

/// <summary>
/// The gallery's particle page: each effect kind playing on a loop in the world, with its name on the
/// canvas beneath it. Effects are world objects, so the page's cells are left open for them to show through.
/// </summary>
public static class EffectSamples
{
    private static readonly (string Kind, float Duration, Rgba Tint)[] Kinds =
    [
        ("explosion", 1.4f, Rgba.White),
        ("sparks", 0.7f, Rgba.White),
        ("smoke", 2.5f, Rgba.White),
        ("puff", 0.9f, Rgba.White),
        ("sparkle", 1.2f, Rgba.White),
        ("explosion", 1.4f, new Rgba(140, 200, 255)),
    ];

    public static (SceneObject Page, SceneObject World) Page(Scene scene, Transform canvas, Camera camera)
    {
        var page = scene.Create("effects", canvas);
        var world = scene.Create("effects in the world");
        // Canvas units per world unit, so a name lands under its effect whatever the camera's size.
        var scale = Canvas.Height / (2 * camera.HalfHeight);
        for (var i = 0; i < Kinds.Length; i++)
        {
            var (kind, duration, tint) = Kinds[i];
            var at = new Vector2((i % 3 - 1) * 5.2f, i < 3 ? 2.0f : -1.8f);
            var effect = scene.Create(kind, world.Transform);
            effect.Transform.LocalPosition = new Vector3(at, 0);
            effect.Add(new ParticleEffect { Kind = kind, Duration = duration, Loop = true, PlayOnCreate = true, Size = 1.6f, Tint = tint });
            var name = tint == Rgba.White ? kind : kind + ", tinted";
            SceneKit.Label(scene, page.Transform, name, at * scale + new Vector2(0, -112), 22, Rgba.White, width: 360);
        }
        return (page, world);
    }
}
