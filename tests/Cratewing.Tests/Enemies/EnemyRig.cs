using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Visuals;
using Cratewing.Record;
using Cratewing.Scenes;
using Cratewing.Scenes.Craft;
using Cratewing.Scenes.Enemies;
using Cratewing.Sound;
using Cratewing.Tests.Support;
using Cratewing.World;

namespace Cratewing.Tests.Enemies;

/// <summary>
/// A small level stand-in: a camera with its shake, a sound controller whose clips are named after its
/// fields, the two explosion queues the spawner would fill, and whatever the test adds. Frames are one
/// physics step (0.02 s) long, so step counts and clock readings line up.
/// </summary>
internal sealed class EnemyRig : IDisposable
{
    public const float Step = 0.02f;

    public EnemyRig(Action<Scene, EnemyRig> build, int seed = 1)
    {
        PlayerData.sfx = 1;
        PlayerData.music = 0;
        Scenario = Scenario.Build(scene =>
        {
            var camera = SceneKit.Camera(scene, Rgba.White);
            Animator = camera.Add(new Animator { Animations = [new ShakeAnimation(screen_shake.ShakeTrigger)] });
            camera.Add(new screen_shake());
            var sound = scene.Create("sound_manager");
            sound.Tag = "sound_manager";
            Adc = sound.Add(WithClips(new audio_controller()));
            object_pool.box_explotion_pool = new ObjectQueue(scene, EffectTemplates.BoxExplosion());
            object_pool.box_explotion_pool.KeepWaiting(2);
            object_pool.balloon_explotion_pool = new ObjectQueue(scene, EffectTemplates.BalloonExplosion());
            object_pool.balloon_explotion_pool.KeepWaiting(2);
            build(scene, this);
        }, Step, seed);
    }

    public static PickupTemplates Pickups { get; } = PickupTemplates.Build();

    public Scenario Scenario { get; }

    public Scene Scene => Scenario.Scene;

    public Animator Animator { get; private set; } = null!;

    public audio_controller Adc { get; private set; } = null!;

    public IReadOnlyList<string> Log => Scenario.Log.Lines;

    public int Plays(string clip) => Scenario.Audio.PlayCount(clip);

    public EnemyRig Seconds(float seconds)
    {
        Scenario.Frames((int)MathF.Round(seconds / Step));
        return this;
    }

    public EnemyRig Steps(int count)
    {
        Scenario.Frames(count);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames and counts the camera shakes asked for, including one asked for just before.</summary>
    public int ShakesOver(int frames)
    {
        var shakes = 0;
        for (var frame = 0; frame <= frames; frame++)
        {
            if (frame > 0)
                Steps(1);
            if (Animator.IsTriggerSet(screen_shake.ShakeTrigger))
                shakes++;
            Animator.ResetTrigger(screen_shake.ShakeTrigger);
        }
        return shakes;
    }

    public List<SceneObject> All(string tag)
    {
        var found = new List<SceneObject>();
        Scene.FindAllWithTag(tag, found);
        return found;
    }

    /// <summary>The world positions of everything in play with the tag, rounded so tables can name them.</summary>
    public List<(float X, float Y, float Z)> Where(string tag) =>
        [.. All(tag).Select(o => Round(o.Transform.Position)).Order()];

    public static (float X, float Y, float Z) Round(Vector3 p) =>
        (MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3));

    public void Dispose() => Scenario.Dispose();

    private static audio_controller WithClips(audio_controller adc)
    {
        foreach (var field in typeof(audio_controller).GetFields())
        {
            if (field.FieldType == typeof(SoundClip))
                field.SetValue(adc, new SoundClip(field.Name, 100, new float[1000]));
        }
        return adc;
    }
}
