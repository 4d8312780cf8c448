using Cratewing.Platform.Visuals;

namespace Cratewing.Scenes.Worlds;

/// <summary>
/// One world of the campaign: the pictures its level scenes and its map page are built from, the tints laid
/// over the shared pictures, its level music and its moving detail. The level scene reads everything it
/// shows of a world from here, so a world is one entry of <see cref="WorldBook"/>.
/// </summary>
/// <param name="Name">The name the level data file gives the world.</param>
/// <param name="Title">The world's name as the player reads it.</param>
/// <param name="Sky">The opaque sky gradient behind everything.</param>
/// <param name="Far">The far layer (tag "back_1").</param>
/// <param name="Near">The near layer (tag "back_2"), which sets the pace of the wave sets.</param>
/// <param name="Ground">The ground strip along the bottom (tag "grass").</param>
/// <param name="Map">The world's island on its page of the level map.</param>
/// <param name="Music">The sound clip of the level loop.</param>
public sealed record WorldLook(string Name, string Title, string Sky, string Far, string Near, string Ground, string Map, string Music)
{
    /// <summary>The camera's clear colour, seen only where the sky does not reach.</summary>
    public Rgba Clear { get; init; } = new(124, 192, 238);

    /// <summary>The shared fog band is white; this colours it for the world's air.</summary>
    public Rgba FogTint { get; init; } = Rgba.White;

    /// <summary>The shared clouds are white; this colours them for the world's light.</summary>
    public Rgba CloudTint { get; init; } = Rgba.White;

    /// <summary>The small moving thing of the world, drawn behind everything that can be shot or picked up.</summary>
    public required WorldDetail Detail { get; init; }

    /// <summary>Every picture only this world shows, baked when the world is first needed.</summary>
    public IReadOnlyList<string> OwnPictures => [Sky, Far, Near, Ground, Map, .. Detail.Pictures];
}
