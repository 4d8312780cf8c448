
namespace Cratewing.Tests.Play;

/// <summary>Every hit, pickup and explosion a player meets in a real level is heard.</summary>
public sealed class LevelSoundsTests
{
    /// <summary>The clips a level with crates, balloons, enemy planes and missiles must play, each for what it tells the player.</summary>
    private static readonly string[] Heard =
    [
        "player_shooting",     // the plane's volleys
        "enemy_shooting",      // enemy planes' shots once they are in view
        "player_got_shot",     // a hit on the plane
        "ballon_explod",       // a balloon bursting
        "box_explod",          // a crate breaking
        "enemy_plane_explod",  // an enemy plane blown up
        "coin_get",            // coins picked up
        "power_up",            // power-ups picked up
    ];

    [Fact]
    public void A_level_flown_by_the_pilot_sounds_its_shots_hits_explosions_and_pickups()
    {
        // Level index 5: crates and balloons in every set, enemy planes and missiles from the first sets on.
        var level = new PlayedLevel(5);

        for (var second = 10; second <= 120 && Heard.Any(clip => level.Audio.PlayCount(clip) == 0); second += 10)
            level.RunUntilClock(second);

        var silent = Heard.Where(clip => level.Audio.PlayCount(clip) == 0).ToList();
        Assert.True(silent.Count == 0, $"silent after {level.Clock:0} s: {string.Join(", ", silent)}");
    }
}
