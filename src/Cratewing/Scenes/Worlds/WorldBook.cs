using System.Numerics;
using Cratewing.Scenes.Levels;

namespace Cratewing.Scenes.Worlds;

/// <summary>
/// The four worlds of the campaign, five levels each on the level map: which pictures, tints, music and moving
/// detail each one is built from. The level data file names a level's world; an unknown name stops the
/// game at load with the level named (<see cref="LevelCheck"/>).
/// </summary>
public static class WorldBook
{
    public const string Meadow = "meadow";
    public const string Coast = "coast";
    public const string Winter = "winter";
    public const string Dusk = "dusk";

    /// <summary>Levels in the campaign, five per world.</summary>
    public const int Levels = LevelScene.Count;

    private const float Wide = (LevelGeometry.HalfWidth * 2) + 3;

    /// <summary>The worlds in campaign order: world k holds the levels of map page k.</summary>
    public static IReadOnlyList<WorldLook> All { get; } =
    [
        new(Meadow, "Green Meadow", "sky", "hills_far", "hills_near", "grass", "map_background", "background_music")
        {
            // A few birds gliding along the top of the sky, above where the plane can fly.
            Detail = new(["bird"], 4, (new Vector2(LevelGeometry.CameraX, 4.3f), new Vector2(Wide, 0.5f)), new Vector2(-1.1f, 0), -60)
            {
                Sway = new Vector2(0, 0.1f), SwayRate = 1.3f, Flap = 0.7f, FlapRate = 3.5f, Scale = (0.8f, 1.1f), Pace = (0.8f, 1.25f),
            },
        },
        new(Coast, "Sunny Coast", "coast_sky", "coast_far", "coast_near", "coast_ground", "map_coast", "background_music_coast")
        {
            Clear = new(96, 200, 236),
            FogTint = new(255, 246, 228),
            CloudTint = new(255, 252, 240),
            // Sailing boats on the far sea's horizon, half hidden by the dunes.
            Detail = new(["sailboat"], 2, (new Vector2(LevelGeometry.CameraX, -0.78f), new Vector2(Wide + 8, 0)), new Vector2(-0.28f, 0), -45)
            {
                Sway = new Vector2(0, 0.025f), SwayRate = 1.6f, Pace = (0.8f, 1.2f), Scale = (0.8f, 1f),
            },
        },
        new(Winter, "Winter Range", "winter_sky", "winter_far", "winter_near", "winter_ground", "map_winter", "background_music_winter")
        {
            Clear = new(150, 178, 222),
            FogTint = new(232, 240, 255),
            // A shade darker than the pale sky, so clouds that stop shots still stand out.
            CloudTint = new(196, 210, 234),
            // Snow falling behind the play, in front of the near slopes.
            Detail = new(["snowflake"], 40, (new Vector2(LevelGeometry.CameraX, 0), new Vector2(Wide, 11)), new Vector2(-0.7f, -0.85f), -35)
            {
                Sway = new Vector2(0.25f, 0), SwayRate = 1.1f, Scale = (0.8f, 1.6f), Pace = (0.7f, 1.3f), Alpha = 0.9f,
            },
        },
        new(Dusk, "Town at Dusk", "dusk_sky", "dusk_far", "dusk_near", "dusk_ground", "map_dusk", "background_music_dusk")
        {
            Clear = new(190, 168, 232),
            FogTint = new(246, 216, 240),
            CloudTint = new(236, 178, 196),
            // Now and then a shooting star crosses the night above where the plane can fly.
            Detail = new(["shooting_star"], 1, (new Vector2(LevelGeometry.CameraX, 4.35f), new Vector2(70, 0.5f)), new Vector2(-11, -0.4f), -60),
        },
    ];

    public static IReadOnlyList<string> Names { get; } = [.. All.Select(w => w.Name)];

    /// <summary>The world of that name, or null when the game has none.</summary>
    public static WorldLook? Find(string name) => All.FirstOrDefault(w => w.Name == name);

    /// <summary>The world a shipped level flies in.</summary>
    public static WorldLook OfLevel(int levelIndex) => Find(LevelBook.Shipped[levelIndex].world)!;

    /// <summary>Every picture that belongs to one world only.</summary>
    public static IEnumerable<string> OwnPictures => All.SelectMany(w => w.OwnPictures);
}
