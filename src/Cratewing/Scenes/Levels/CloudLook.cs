using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// Gives each cloud copy one of the three cloud pictures in turn, with an area to match, so one pooled
/// template makes a varied sky. The choice is cosmetic, so it draws on no game random numbers.
/// </summary>
public sealed class CloudLook : Behaviour
{
    public static readonly string[] Pictures = ["cloud_big", "cloud_small", "cloud_medium"];

    /// <summary>The grey laid over a world's cloud colour: the clouds that matter in play read as obstacles rather than scenery.</summary>
    public static readonly Rgba Storm = new(190, 198, 218);

    /// <summary>A play cloud's tint: the world's cloud colour under the storm grey.</summary>
    public static Rgba InPlay(Rgba world) =>
        new((byte)(world.R * Storm.R / 255), (byte)(world.G * Storm.G / 255), (byte)(world.B * Storm.B / 255), world.A);

    public override void OnCreate()
    {
        var picture = Pictures[RunState.Of<Turn>().Next++ % Pictures.Length];
        var size = PictureSize.InWorld(picture);
        SceneObject.Get<Sprite>()!.Picture = picture;
        SceneObject.Get<Sprite>()!.Size = size;
        SceneObject.Get<BoxArea>()!.Size = size * new Vector2(0.8f, 0.6f);
    }

    // The turn runs on for the whole run (see RunState), not per scene.
    private sealed class Turn
    {
        public int Next;
    }
}
