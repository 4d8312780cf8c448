/*
 * Checks in a running level that the autoplay pilot uses the player's laser squad, by looking for
 * objects tagged laser.
 */
using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Tests.EndToEnd;

public class LaserSquadInLevelTests
{
    [Fact]
    public void The_pilot_sends_an_owned_laser_squad_in_a_real_level()
    {
        using var game = GameRun.AtLevel(0, record: () =>
        {
            // These changes are made before the record is saved, so the level starts with special
            // gun 0 selected at a price of 0.
            PlayerData.special_gun_price[0] = 0;
            PlayerData.current_special_gun = 0;
        });
        game.Host.Start(1);
        var lasers = new List<SceneObject>();
        var seen = 0;

        for (var frame = 0; frame < 30 * 90 && seen == 0; frame++)
        {
            game.Host.RunFrame();
            lasers.Clear();
            game.Scene.FindAllWithTag("laser", lasers);
            seen = lasers.Count;
        }

        Assert.True(seen > 0, "no laser bullet was fired in 90 seconds");
    }
}
