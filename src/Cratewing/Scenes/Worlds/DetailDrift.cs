using System.Numerics;
using Cratewing.Art;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.Scenes.Worlds;

/// <summary>
/// Moves a world's detail sprites (its children) through their box on the game clock, so they stop when the
/// game pauses. Where each one starts and how fast it goes are fixed per child: the detail is cosmetic and
/// draws on no game random numbers, so it changes nothing a replay or the autoplay pilot depends on.
/// </summary>
public sealed class DetailDrift : Behaviour
{
    public WorldDetail? Detail;

    /// <summary>The box's centre in the holder's coordinates.</summary>
    public Vector2 Centre;

    public static SceneObject Place(Scene scene, Transform camera, WorldDetail detail)
    {
        var holder = scene.Create("world detail", camera);
        var centre = detail.Box.Centre - new Vector2(camera.Position.X, camera.Position.Y);
        for (var i = 0; i < detail.Count; i++)
        {
            var picture = detail.Pictures[i % detail.Pictures.Length];
            var scale = Between(i, 1, detail.Scale.Low, detail.Scale.High);
            var sprite = SceneKit.Sprite(scene, picture, centre, detail.Order, holder.Transform, scale);
            sprite.Get<Sprite>()!.Tint = Rgba.White.WithAlpha(detail.Alpha);
        }
        holder.Add(new DetailDrift { Detail = detail, Centre = centre });
        return holder;
    }

    public override void OnFrame()
    {
        if (Detail is not { } detail)
            return;
        var t = (float)Time.Clock;
        var size = detail.Box.Size;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var pace = Between(i, 2, detail.Pace.Low, detail.Pace.High);
            var phase = Between(i, 3, 0, MathF.Tau);
            var start = new Vector2(Between(i, 4, -0.5f, 0.5f), Between(i, 5, -0.5f, 0.5f)) * size;
            var at = start + detail.Velocity * pace * t;
            var sway = detail.Sway * MathF.Sin(detail.SwayRate * t + phase);
            var child = Transform.GetChild(i);
            child.LocalPosition = new Vector3(Centre + new Vector2(Wrap(at.X, size.X), Wrap(at.Y, size.Y)) + sway, 0);
            if (detail.Flap > 0)
            {
                var beat = 0.5f + 0.5f * MathF.Sin(MathF.Tau * detail.FlapRate * pace * t + phase);
                child.LocalScale = new Vector3(1, 1 - detail.Flap * beat, 1);
            }
        }
    }

    /// <summary>Folds a distance into the box, centred on 0; a box with no size in a direction keeps it still.</summary>
    private static float Wrap(float value, float size) =>
        size <= 0 ? 0 : value - size * MathF.Floor(value / size + 0.5f);

    private static float Between(int index, int salt, float low, float high) => Scatter.Between(index, salt + 700, low, high);
}
