/*
 * Tests the camera shake and the boss warning in a small scene with a camera, an alarm with its
 * sign, and a sound controller. World builds the scene and fills the fields, so each test calls it
 * and runs one frame before touching them. Contacts are made by calling OnContactBegin directly,
 * and time advances in frames of 0.02 seconds, the spacing the shake test relies on.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Sound;
using Cratewing.Tests.Support;
using Cratewing.World;

namespace Cratewing.Tests.World;

public sealed class CameraEffectsTests
{
    private Animator _animator = null!;
    private screen_shake _shake = null!;
    private alart_alarm _alarm = null!;
    private SceneObject _sign = null!;

    private Scenario World() => Scenario.Build(scene =>
    {
        var camera = SceneKit(scene);
        _animator = camera.Add(new Animator { Animations = [new ShakeAnimation(screen_shake.ShakeTrigger)] });
        _shake = camera.Add(new screen_shake());
        var sound = scene.Create("sound_manager");
        var adc = sound.Add(new audio_controller());
        var alarm = scene.Create("alarm");
        alarm.Transform.LocalPosition = new Vector3(-3, 1, 4);
        alarm.Add(new BoxArea { IsTrigger = true, Size = new Vector2(1, 10) });
        _alarm = alarm.Add(new alart_alarm { adc = adc });
        _sign = scene.Create("sign", alarm.Transform);
    }, frameTime: 0.02f);

    /// <summary>
    /// Puts the camera off centre at x = 1, so a position that ignored the camera would fail the
    /// edge test.
    /// </summary>
    private static SceneObject SceneKit(Scene scene)
    {
        var camera = Cratewing.Scenes.SceneKit.Camera(scene, Rgba.White);
        camera.Transform.LocalPosition = new Vector3(1, 0, 0);
        return camera;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    public void Screen_shaking_fires_the_trigger_once_per_shake_0_02_seconds_apart(int shakes, int fired)
    {
        var world = World().Frames(1);
        var seen = 0;

        _shake.screen_shaking(shakes);
        // Clearing the trigger each frame lets the next shake be counted separately. Ten frames
        // cover 0.2 seconds, twice what five shakes need.
        for (var frame = 0; frame < 10; frame++)
        {
            if (_animator.IsTriggerSet(screen_shake.ShakeTrigger))
                seen++;
            _animator.ResetTrigger(screen_shake.ShakeTrigger);
            world.Frames(1);
        }

        Assert.Equal(fired, seen);
    }

    [Fact]
    public void The_warning_sits_at_the_right_edge_of_the_view_with_its_sign_hidden()
    {
        World().Frames(1);

        // Camera x, plus half the view height of 5 times the 16:9 aspect, is about 9.89; the
        // alarm's own y of 1 stays and its z becomes 0.
        Assert.Equal(new Vector3(1 + 5 * 16f / 9f, 1, 0), _alarm.Transform.Position);
        Assert.False(_sign.ActiveSelf);
    }

    [Theory]
    [InlineData("missile", false)]
    [InlineData("enemy_sp", true)]
    public void A_boss_gives_two_flashes_in_2_4_seconds_a_missile_none_it_carries_its_own_warning(string tag, bool flashes)
    {
        var world = World().Frames(1);

        Cratewing.Record.PlayerData.sfx = 0;
        _alarm.OnContactBegin(new SceneObject { Tag = tag });
        var shown = new List<bool>();
        for (var step = 0; step < 13; step++)
        {
            shown.Add(_sign.ActiveSelf);
            world.Seconds(0.2f);
        }

        // Samples are 0.2 seconds apart from time 0: shown up to 0.6, hidden from 0.8 to 1.4,
        // shown again from 1.6 to 2.2 and hidden at 2.4.
        bool[] expected = [true, true, true, true, false, false, false, false, true, true, true, true, false];
        Assert.Equal(flashes ? expected : new bool[expected.Length], shown);
    }

    [Fact]
    public void Only_a_boss_sounds_the_warning()
    {
        var world = World().Frames(1);
        Cratewing.Record.PlayerData.sfx = 1;
        var adc = _alarm.adc;

        // The missile goes first, while boss_tmp is still false; after a boss the check would
        // prove nothing.
        _alarm.OnContactBegin(new SceneObject { Tag = "missile" });
        Assert.False(adc.boss_tmp);
        _alarm.OnContactBegin(new SceneObject { Tag = "enemy_sp" });
        Assert.True(adc.boss_tmp);
        world.Frames(1);
    }

    [Fact]
    public void Two_bosses_0_4_seconds_apart_flash_side_by_side_and_end_hidden()
    {
        var world = World().Frames(1);
        Cratewing.Record.PlayerData.sfx = 0;

        _alarm.OnContactBegin(new SceneObject { Tag = "enemy_sp" });
        world.Seconds(0.4f);
        _alarm.OnContactBegin(new SceneObject { Tag = "enemy_sp" });
        // At 0.9 seconds the first boss's hide at 0.8 wins, although the second boss's flash,
        // begun at 0.4, would run until 1.2.
        world.Seconds(0.5f);
        Assert.False(_sign.ActiveSelf);
        // At 1.7 the first boss's second flash, begun at 1.6, shows the sign again.
        world.Seconds(0.8f);
        Assert.True(_sign.ActiveSelf);
        world.Seconds(2);

        Assert.False(_sign.ActiveSelf);
    }
}
