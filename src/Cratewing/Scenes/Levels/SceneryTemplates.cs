using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Worlds;
using Cratewing.World;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// The four drifting scenery layers and the cloud. Each layer piece carries a thin marker area one piece
/// width ahead of its centre: the marker leaves the spawner's area when the piece has drifted its own
/// width from the spawn point, so the next piece, placed there, joins it. Each layer's speed moves it a
/// whole fraction of its width per physics step, so the marker leaves on the very step the piece has gone
/// exactly its width: pieces meet edge to edge, without the gap or the doubled haze of an overlap.
/// </summary>
public static class SceneryTemplates
{
    public const float CloudSpeed = 1.2f;

    /// <summary>The fog band every world shares, tinted for each.</summary>
    public const string FogPicture = "fog";

    /// <summary>The layers far to near: tag, height, drift speed, drawing order. Their pictures come from the world.</summary>
    public static readonly (string Tag, float Y, float Speed, int Order)[] Layers =
    [
        (Tags.Back1, start_.Back1Height, 0.5f, -50),
        (Tags.Back2, start_.Back2Height, 2.0f, -40),
        (Tags.Fog, start_.FogHeight, 2.56f, -30),
        (Tags.Grass, start_.GrassHeight, 3.2f, 30),
    ];

    // The marker leaves this much before the piece has gone its width: well under one step's drift,
    // well over the rounding that builds up in a piece's position. It is a small square: only its x
    // matters, and a small area costs the broad phase little.
    private const float Early = 0.003f;
    private const float MarkerWidth = 0.1f;
    private const float PhysicsStep = 0.02f;

    public static float PieceWidth(string picture) => PictureSize.InWorld(picture).X;

    /// <summary>The picture of layer <paramref name="index"/> in a world.</summary>
    public static string Picture(int index, WorldLook world) => index switch
    {
        0 => world.Far,
        1 => world.Near,
        2 => FogPicture,
        _ => world.Ground,
    };

    /// <summary>
    /// A layer template, standing where the spawner's first live piece goes: far enough along that the
    /// first wave set comes <see cref="LevelGeometry.FirstSetAfter"/> seconds into the level.
    /// </summary>
    public static SceneObject Layer(int index, WorldLook world)
    {
        var (tag, y, speed, order) = Layers[index];
        var picture = Picture(index, world);
        var size = PictureSize.InWorld(picture);
        var piece = new SceneObject(tag) { Tag = tag };
        var stepDrift = speed * PhysicsStep;
        var head = MathF.Round(speed * LevelGeometry.FirstSetAfter / stepDrift) * stepDrift;
        piece.Transform.LocalPosition = new Vector3(LevelGeometry.SpawnX - size.X + head, y, 0);
        piece.Add(new Sprite { Picture = picture, Size = size, Order = order, Tint = picture == FogPicture ? world.FogTint : Rgba.White });
        piece.Add(new parallax_environment { speed = speed });
        piece.Add(new BoxArea { IsTrigger = true, Offset = new Vector2(size.X - Early - MarkerWidth / 2, 0), Size = new Vector2(MarkerWidth, MarkerWidth) });
        return piece;
    }

    public static SceneObject Cloud(WorldLook world)
    {
        var cloud = new SceneObject("cloud") { Tag = Tags.Cloud };
        // A storm grey over the world's own cloud colour sets the clouds that stall the plane and stop shots apart from the sky behind.
        cloud.Add(new Sprite { Picture = CloudLook.Pictures[0], Size = PictureSize.InWorld(CloudLook.Pictures[0]), Order = -20, Tint = CloudLook.InPlay(world.CloudTint) });
        cloud.Add(new BoxArea { IsTrigger = true });
        cloud.Add(new CloudLook());
        cloud.Add(new parallax_environment { speed = CloudSpeed });
        var puff = new SceneObject("puff");
        puff.Add(new ParticleEffect { Kind = "puff", Duration = 0.6f, Size = 1.2f });
        puff.Transform.SetParent(cloud.Transform);
        return cloud;
    }

    /// <summary>Lays the pieces that cover the view before the spawner's first piece, and a few clouds already in the sky.</summary>
    public static void LayStart(Scene scene, SceneObject[] layers, SceneObject cloud)
    {
        foreach (var template in layers)
        {
            var width = PieceWidth(template.Get<Sprite>()!.Picture);
            var first = template.Transform.LocalPosition;
            for (var back = 1; back <= 2; back++)
                scene.Instantiate(template, first - new Vector3(width * back, 0, 0));
        }
        Vector2[] clouds = [new(-34, 3.6f), new(-27.5f, 2.4f), new(-21, 3.9f), new(-14, 2.8f)];
        foreach (var at in clouds)
            scene.Instantiate(cloud, new Vector3(at, 0));
    }
}
