using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes;

namespace Cratewing.Tests.Autoplay;

/// <summary>Builds small level-like scenes: the camera, a level controller tag, a stand-in plane and moving things.</summary>
internal static class StandInLevel
{
    public static StandInPlane Basics(Scene scene, Vector2 planeAt)
    {
        SceneKit.Camera(scene, new Rgba(140, 205, 240));
        scene.Create("level").Tag = "level_d";
        var plane = scene.Create("plane");
        plane.Tag = "player";
        plane.Transform.Position = new Vector3(planeAt, 0);
        plane.Add(new Body { Kind = BodyKind.Kinematic });
        plane.Add(new CircleArea { Radius = 0.45f, IsTrigger = true });
        return plane.Add(new StandInPlane());
    }

    /// <summary>A tagged thing at <paramref name="at"/> moving at <paramref name="velocity"/>, with a round trigger area.</summary>
    public static SceneObject Mover(Scene scene, string tag, Vector2 at, Vector2 velocity, float radius = 0.3f)
    {
        var obj = scene.Create(tag);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(at, 0);
        obj.Add(new Body { Kind = BodyKind.Kinematic, Velocity = velocity });
        obj.Add(new CircleArea { Radius = radius, IsTrigger = true });
        return obj;
    }
}
