using System.Globalization;
using System.Numerics;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Record;

namespace Cratewing.Tests.Replay;

/// <summary>
/// A small game for replay tests. Scene 0, the hangar, draws random numbers for a few frames and then
/// opens scene 1, so the course opens with the clocks, the accumulator and the random numbers part-way.
/// On the course a racer reads everything a level does: the stick, held and pressed keys, touches,
/// random numbers in steps and frames, a timed routine, settings, the time of day, and the player
/// record, which it credits, stamps and saves when the course is over (after three seconds, or when it leaves the bottom).
/// </summary>
internal static class Course
{
    public const int HangarScene = 0;
    public const int CourseScene = 1;
    public const int HangarFrames = 7;

    public static SceneRegistry Scenes() => new SceneRegistry()
        .Register(HangarScene, scene => scene.Create("hangar").Add(new Hangar()))
        .Register(CourseScene, scene =>
        {
            var racer = scene.Create("racer");
            racer.Tag = "racer";
            racer.Add(new Racer());
        });

    /// <summary>The course's result line once it is over, else null.</summary>
    public static string? Referee(Scene scene)
    {
        if (scene.FindWithTag("racer")?.Get<Racer>() is not { Over: true } racer)
            return null;
        var at = racer.Transform.Position;
        return string.Create(CultureInfo.InvariantCulture,
            $"course {(racer.Lost ? "lost" : "completed")} score {racer.Score} at {at.X:R},{at.Y:R} seconds {racer.Seconds:R}");
    }

    private sealed class Hangar : Behaviour
    {
        private int _frames;

        public override void OnFrame()
        {
            Engine.Random.Range(0, 100);
            if (++_frames == HangarFrames)
                Engine.LoadScene(CourseScene);
        }
    }

    internal sealed class Racer : Behaviour
    {
        private double _start;
        private float _speed;

        public int Score { get; private set; }

        public bool Over { get; private set; }

        public bool Lost { get; private set; }

        public double Seconds { get; private set; }

        public override void OnCreate()
        {
            RecordReload.FromSaveFile(Engine.Log);
            _start = Time.Clock;
            _speed = Engine.Settings.GetFloat(SettingsKeys.InputSensor, 1);
            Score = Engine.Settings.GetInt(SettingsKeys.Score);
            Engine.Settings.SetInt(SettingsKeys.LaserCo, 0);
            Transform.LocalPosition = new Vector3(Engine.Random.Range(-1f, 1f), 0, 0);
            StartRoutine(Ticks());
        }

        public override void OnPhysicsStep()
        {
            if (Over)
                return;
            if (Engine.Input.ActionHeld(GameAction.Fire))
                Score += Engine.Random.Range(1, 6);
            var axes = Engine.Input.Axes;
            Transform.LocalPosition += new Vector3(axes.X, axes.Y, 0) * _speed * Time.FrameTime;
        }

        public override void OnFrame()
        {
            if (Over)
                return;
            if (Engine.Input.ActionWentDown(GameAction.Laser))
                Score += 100 + Engine.Random.Range(0, 9);
            foreach (var touch in Engine.Input.Touches)
            {
                if (touch.Phase == TouchPhase.Began)
                    Score += (int)touch.Position.X;
            }
            Engine.Settings.SetInt(SettingsKeys.LaserCo, Engine.Settings.GetInt(SettingsKeys.LaserCo) + 1);
            if (Transform.Position.Y < -2 || Time.Clock - _start >= 3)
                End(lost: Transform.Position.Y < -2);
        }

        private void End(bool lost)
        {
            Over = true;
            Lost = lost;
            Seconds = Time.Clock - _start;
            if (!lost)
                PlayerData.coin += Score;
            PlayerData.best_score = Math.Max(PlayerData.best_score, Score);
            PlayerData.current_play_time = (int)RecordServices.Clock.TimeOfDay.TotalSeconds;
            save_system.save_data();
        }

        private IEnumerator<Wait> Ticks()
        {
            while (true)
            {
                yield return Wait.Seconds(0.5f);
                Score += Engine.Random.Range(0, 3);
            }
        }
    }
}
