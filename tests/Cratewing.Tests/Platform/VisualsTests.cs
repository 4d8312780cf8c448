/*
 * Plays animations, a particle effect and sounds in small scenes, and checks when they start and
 * end and what they leave behind. The callback given to Scenario.Build creates the components and
 * hands them out through captured variables. The tests then step game time with Frames and Seconds
 * and look at the components between steps. Near compares vectors where float arithmetic may leave
 * small errors.
 */
using System.Numerics;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Visuals;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public class VisualsTests
{
    [Fact]
    public void A_shake_trigger_moves_the_camera_and_puts_it_back()
    {
        Animator animator = null!;
        var s = Scenario.Build(scene =>
        {
            var camera = scene.Create("camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.Add(new Camera());
            animator = camera.Add(new Animator { Animations = [new ShakeAnimation("New", duration: 0.3f)] });
        });
        s.Frames(1);

        animator.SetTrigger("New");
        s.Frames(3);
        // The position is copied in mid-shake, because the wait of 0.5 s below outlasts the 0.3 s
        // animation and brings the camera back.
        var during = animator.Transform.Position;
        Assert.True(animator.IsPlaying("New"));
        s.Seconds(0.5f);

        Assert.NotEqual(new Vector3(0, 0, -10), during);
        Assert.False(animator.IsPlaying("New"));
        Assert.False(animator.IsTriggerSet("New"));
        Assert.True(Vector3.Distance(new Vector3(0, 0, -10), animator.Transform.Position) < 1e-5f);
    }

    [Fact]
    public void A_bool_plays_its_animation_while_true_and_game_movement_still_counts()
    {
        Animator animator = null!;
        var s = Scenario.Build(scene => animator = scene.Create("picture").Add(new Animator { Animations = [new PulseAnimation("magnet")] }));

        animator.SetBool("magnet", true);
        s.Seconds(2);
        Assert.True(animator.IsPlaying("magnet"));
        // Moves the object while the pulse is still playing. The final position of (1, 0, 0) shows
        // that ending the animation does not bring back the position from before it.
        animator.Transform.LocalPosition += new Vector3(1, 0, 0);
        animator.SetBool("magnet", false);
        s.Seconds(1);

        Assert.False(animator.IsPlaying("magnet"));
        Assert.Equal(Vector3.One, animator.Transform.LocalScale, new Near());
        Assert.Equal(new Vector3(1, 0, 0), animator.Transform.LocalPosition, new Near());
    }

    [Fact]
    public void A_particle_effect_plays_for_its_duration_on_game_time()
    {
        ParticleEffect effect = null!;
        var s = Scenario.Build(scene => effect = scene.Create("hit").Add(new ParticleEffect { Duration = 0.5f, PlayOnCreate = true }));
        // Kept before the replay, because Play must pick another seed.
        var firstSeed = effect.Seed;

        Assert.True(effect.IsPlaying);
        s.Seconds(0.4f);
        Assert.True(effect.IsPlaying);
        // Now 0.6 s have passed in all, beyond the duration of 0.5 s.
        s.Seconds(0.2f);
        Assert.False(effect.IsPlaying);
        effect.Play();
        Assert.NotEqual(firstSeed, effect.Seed);
        effect.Stop();
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_sound_channel_plays_for_its_clip_length_and_restarts_when_played_again()
    {
        SoundChannel shot = null!, music = null!, empty = null!;
        // 50 samples at 100 a second make a clip of 0.5 s.
        var clip = new SoundClip("shot", 100, new float[50]);
        var s = Scenario.Build(scene =>
        {
            var sounds = scene.Create("sound_manager");
            shot = sounds.Add(new SoundChannel { Clip = clip });
            music = sounds.Add(new SoundChannel { Clip = clip, Loop = true });
            empty = sounds.Add(new SoundChannel());
        });

        shot.Play();
        music.Play();
        empty.Play();
        s.Seconds(0.3f);
        Assert.True(shot.IsPlaying);
        // Restarts the clip at 0.3 s. The next check comes 0.6 s after the first start but only
        // 0.3 s after this one, so it passes only if Play began anew.
        shot.Play();
        s.Seconds(0.3f);
        Assert.True(shot.IsPlaying);
        s.Seconds(0.3f);

        Assert.False(shot.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.False(empty.IsPlaying);
        music.Stop();
        // A second Stop on a silent channel must do no harm.
        music.Stop();
        Assert.False(music.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loop_stops_when_its_object_leaves_play_and_a_one_shot_plays_on(bool destroy)
    {
        SoundChannel shot = null!, engine = null!;
        var clip = new SoundClip("engine", 100, new float[50]);
        var s = Scenario.Build(scene =>
        {
            var plane = scene.Create("plane");
            shot = plane.Add(new SoundChannel { Clip = clip });
            engine = plane.Add(new SoundChannel { Clip = clip, Loop = true });
        });
        shot.Play();
        engine.Play();

        // Both channels sit on the same object, so either branch takes both out of play. The
        // checks follow with no frame in between, so the loop has to stop at once.
        if (destroy)
            shot.SceneObject.Destroy();
        else
            shot.SceneObject.SetActive(false);

        Assert.True(shot.IsPlaying);
        Assert.False(engine.IsPlaying);
        s.Seconds(1);
        Assert.False(shot.IsPlaying);
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and a constant keeps that rule
        /// whatever the tolerance.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
