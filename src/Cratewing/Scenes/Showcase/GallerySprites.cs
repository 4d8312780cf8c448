using System.Numerics;
using Cratewing.Art;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;


namespace Cratewing.Scenes.Showcase;

/// <summary>
/// The extra sprites of the drawing benchmark: world pictures in turn, scattered over the view at
/// their natural size and turned, each from its index alone so every run draws the same frame.
/// </summary>
public static class GallerySprites
{
    public static IReadOnlyList<SpritePlacement> Layout(int count, float halfWidth, float halfHeight)
    {
        var pictures = PictureCatalogue.Names.Where(n => PictureCatalogue.Describe(n).Category is PictureCategory.World or PictureCategory.Effect).ToArray();
        var placements = new SpritePlacement[pictures.Length == 0 ? 0 : count];
        for (var i = 0; i < placements.Length; i++)
        {
            var picture = pictures[i % pictures.Length];
            var position = new Vector2((Unit(i, 1) * 2 - 1) * halfWidth, (Unit(i, 2) * 2 - 1) * halfHeight);
            placements[i] = new SpritePlacement(picture, position, PictureSize.InWorld(picture), Unit(i, 3) * 360);
        }
        return placements;
    }

    public static void Place(Scene scene, int count, Camera camera)
    {
        var root = scene.Create("benchmark sprites");
        foreach (var p in Layout(count, camera.HalfWidth, camera.HalfHeight))
        {
            var obj = scene.Create(p.Picture, root.Transform);
            obj.Transform.LocalPosition = new Vector3(p.Position, 0);
            obj.Transform.LocalRotation = p.Rotation;
            obj.Add(new Sprite { Picture = p.Picture, Size = p.Size });
        }
    }

    private static float Unit(int index, int channel)
    {
        var x = unchecked((uint)index * 2654435761u ^ (uint)channel * 40503u);
        x ^= x >> 15;
        x *= 0x2C1B3C6Du;
        x ^= x >> 12;
        x *= 0x297A2D39u;
        x ^= x >> 15;
        return (x >> 8) / (float)(1 << 24);
    }
}
