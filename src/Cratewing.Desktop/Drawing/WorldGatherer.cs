using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Walks the scene once per frame and collects what the world pass draws: visible sprites in draw order,
/// playing effects and the camera. World placement is composed on the way down the hierarchy, the same
/// way <see cref="Transform"/> composes it, instead of climbing the parent chain for every sprite.
/// Canvases and everything under them belong to the screen, not the world.
/// </summary>
internal sealed class WorldGatherer
{
    public const string CameraTag = "MainCamera";

    private readonly DrawList<SpriteDraw> _sprites = new();
    private readonly DrawList<EffectDraw> _effects = new();
    private int _sequence;

    public DrawList<SpriteDraw> Sprites => _sprites;

    public DrawList<EffectDraw> Effects => _effects;

    public Camera? Camera { get; private set; }

    public Vector2 CameraPosition { get; private set; }

    public void Gather(Scene scene)
    {
        _sprites.Clear();
        _effects.Clear();
        _sequence = 0;
        Camera = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.Get<Canvas>() == null)
                Visit(root.Transform, root.Transform.LocalPosition, root.Transform.LocalRotation, root.Transform.LocalScale);
        }
        _sprites.Sort(SpriteOrder.Instance);
    }

    private void Visit(Transform t, Vector3 position, float rotation, Vector3 scale)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroying)
            return;
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case Sprite { Visible: true } sprite:
                    _sprites.Add(new SpriteDraw(sprite, position, rotation, new Vector2(scale.X, scale.Y), _sequence++));
                    break;
                case ParticleEffect { IsPlaying: true } effect:
                    _effects.Add(new EffectDraw(effect, new Vector2(position.X, position.Y), rotation, MathF.Abs(scale.X)));
                    break;
                case Camera camera when Camera == null || (obj.Tag == CameraTag && Camera.SceneObject.Tag != CameraTag):
                    Camera = camera;
                    CameraPosition = new Vector2(position.X, position.Y);
                    break;
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var local = child.LocalPosition;
            var turned = Turn(new Vector2(local.X * scale.X, local.Y * scale.Y), rotation);
            Visit(child,
                new Vector3(position.X + turned.X, position.Y + turned.Y, position.Z + local.Z * scale.Z),
                rotation + child.LocalRotation,
                scale * child.LocalScale);
        }
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        if (degrees == 0)
            return v;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
