/*
 * Checks the ultra boost from coins to salvo. Coins passed to coin_counter_updater release a spark
 * at every third count and enable the button at power_active_coin_number, where the count starts
 * again. The button then fires one salvo and is disabled. Sparks end at a collector, which
 * switches them off and puts them in the static queue of object_pool.
 */
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Scenes.Craft;
using Cratewing.World;

namespace Cratewing.Tests.Craft;

public class UltraBoostTests
{
    [Fact]
    public void Every_third_coin_releases_a_spark_and_a_full_charge_enables_the_button()
    {
        var rig = CraftRig.Build();
        var ultra = rig.Power.ultra_boost!;
        Assert.Equal(10, ultra.power_active_coin_number);
        Assert.Equal(2, object_pool.ultra_boost_particle_system!.Count);
        var releases = new List<int>();
        for (var coin = 1; coin <= 13; coin++)
        {
            var before = ultra.for_referance_particle;
            ultra.coin_counter_updater();
            // A release is seen by the reference changing to another spark, so two releases in a
            // row must not give the same object.
            if (ultra.for_referance_particle != before)
                releases.Add(coin);
            if (coin == 9)
                Assert.False(ultra.ultra_power_button.Interactable);
        }

        // The tenth coin fills the charge and sets the count back to 0, so the next release comes
        // three coins later, at 13, and not at 12.
        Assert.Equal([3, 6, 9, 13], releases);
        Assert.True(ultra.ultra_power_button.Interactable);
        Assert.Equal(3, ultra.coin_counter);
    }

    [Fact]
    public void A_charge_of_3_releases_and_enables_on_the_third_coin()
    {
        var rig = CraftRig.Build();
        var ultra = rig.Power.ultra_boost!;
        ultra.power_active_coin_number = 3;
        for (var i = 0; i < 3; i++)
            ultra.coin_counter_updater();
        // Here the third coin both releases a spark and fills the charge, so the release must not
        // be lost when the count goes back to 0.
        Assert.NotNull(ultra.for_referance_particle);
        Assert.True(ultra.ultra_power_button.Interactable);
        Assert.Equal(0, ultra.coin_counter);
    }

    [Fact]
    public void The_button_logs_check_out_and_fires_a_salvo_once_per_charge()
    {
        var rig = CraftRig.Build();
        var ultra = rig.Power.ultra_boost!;
        // Without a charge the call still logs its line but fires nothing.
        ultra.ultra_boost();
        Assert.Equal(["check out"], rig.Scenario.Log.DebugLines);
        rig.Scenario.Seconds(1);
        Assert.Empty(rig.Tagged("bullet_bst"));

        for (var i = 0; i < 10; i++)
            ultra.coin_counter_updater();
        rig.Scenario.Input.Press(GameAction.UltraBoost);
        rig.Scenario.Seconds(1);
        Assert.Equal(2, rig.Scenario.Log.Lines.Count(l => l == "check out"));
        // A volley is 7 bullets. The gun's own bullet_number stays at 1, so the salvo does not
        // alter normal fire.
        Assert.Equal(7 * ultra_boost_power.SalvoVolleys, rig.Tagged("bullet_bst").Count);
        Assert.Equal(1, rig.Gun.bullet_number);
        Assert.False(ultra.ultra_power_button.Interactable);
    }

    [Fact]
    public void The_collector_gives_sparks_back_to_the_queue()
    {
        var rig = CraftRig.Build();
        var collector = rig.Scene.Create("collector").Add(new ultra_boost_machanic());
        var spark = rig.Scene.Instantiate(rig.Power.ultra_boost!.ultra_boost_particle_system, System.Numerics.Vector3.Zero);
        collector.OnContactBegin(spark);
        Assert.False(spark.ActiveSelf);
        Assert.Equal(3, object_pool.ultra_boost_particle_system!.Count);
    }

    [Fact]
    public void A_released_spark_shines_beside_the_logo_then_the_collector_on_the_logo_takes_it()
    {
        var rig = CraftRig.Build();
        var ultra = rig.Power.ultra_boost!;
        var sparks = new List<SceneObject>();
        // Three rounds of three coins make 9, one short of the full charge of 10, so each round
        // releases exactly one spark.
        for (var release = 0; release < 3; release++)
        {
            for (var coin = 0; coin < 3; coin++)
                ultra.coin_counter_updater();
            var spark = ultra.for_referance_particle!;
            sparks.Add(spark);
            rig.Scenario.Seconds(CraftBuilder.SparkShine / 2);
            Assert.True(spark.ActiveSelf, "the spark shines first");
            // One and a half shine times have now passed since the release, enough for the spark
            // to be collected.
            rig.Scenario.Seconds(CraftBuilder.SparkShine);
            Assert.False(spark.ActiveSelf, "then it is collected");
        }

        // The queue starts with 2 and ends with 5. Each collected spark adds an entry, and the
        // releases leave the count no lower.
        Assert.Equal(2 + sparks.Count, object_pool.ultra_boost_particle_system!.Count);
    }
}
