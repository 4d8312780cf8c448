using System.Diagnostics;
using System.Numerics;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Services;

namespace Cratewing.Bench;

/// <summary>
/// Moving areas (boxes, circles and capsules, a quarter of them triggers) in a 40 × 12 world:
/// the median cost of one physics step, moving the bodies and reporting contact begin and end.
/// </summary>
public static class ContactBench
{
    public static void Run(bool quick, Action<string, double, string> report)
    {
        var steps = quick ? 300 : 1500;
        var small = new World(2000);
        var large = new World(8000);
        // Warm up long enough for the JIT to settle on its optimised code.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1)
        {
            small.Step();
            large.Step();
        }
        // Steps of the two worlds take turns, so both meet the same load on a shared machine.
        var smallTimes = new List<double>(steps);
        var largeTimes = new List<double>(steps);
        for (var i = 0; i < steps; i++)
        {
            smallTimes.Add(small.Step());
            largeTimes.Add(large.Step());
        }
        var smallMedian = Stats.Median(smallTimes);
        var largeMedian = Stats.Median(largeTimes);
        report("contacts_step_2000", smallMedian, "ms");
        report("contacts_step_8000", largeMedian, "ms");
        report("contacts_8000_over_2000", largeMedian / smallMedian, "ratio");
    }

    private sealed class World
    {
        private readonly List<Body> _bodies = [];
        private readonly PhysicsWorld _physics;

        public World(int areas)
        {
            var random = new SeededRandom(areas);
            var host = BenchHost.Open(scene =>
            {
                for (var i = 0; i < areas; i++)
                {
                    var obj = scene.Create("a" + i);
                    obj.Transform.Position = new Vector3(random.Range(-20f, 20f), random.Range(-6f, 6f), 0);
                    _bodies.Add(obj.Add(new Body { Kind = BodyKind.Kinematic, Velocity = new Vector2(random.Range(-3f, 3f), random.Range(-3f, 3f)) }));
                    // Bullet-, coin- and balloon-sized areas; at 8,000 the world is still crowded.
                    var size = random.Range(0.05f, 0.3f);
                    var trigger = i % 4 == 0;
                    _ = (i % 3) switch
                    {
                        0 => (Area)obj.Add(new BoxArea { Size = new Vector2(size, size * 0.7f), IsTrigger = trigger }),
                        1 => obj.Add(new CircleArea { Radius = size / 2, IsTrigger = trigger }),
                        _ => obj.Add(new CapsuleArea { Size = new Vector2(size * 0.5f, size), IsTrigger = trigger }),
                    };
                }
            });
            _physics = host.Scene.Physics;
        }

        /// <summary>One physics step; returns its milliseconds. Keeping the areas inside the world is not timed.</summary>
        public double Step()
        {
            Bounce(_bodies);
            var start = Stopwatch.GetTimestamp();
            _physics.Step(0.02f);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>Keeps the areas inside the world, outside the measured step.</summary>
    private static void Bounce(List<Body> bodies)
    {
        foreach (var body in bodies)
        {
            var p = body.Transform.Position;
            var v = body.Velocity;
            if ((p.X < -20 && v.X < 0) || (p.X > 20 && v.X > 0))
                v.X = -v.X;
            if ((p.Y < -6 && v.Y < 0) || (p.Y > 6 && v.Y > 0))
                v.Y = -v.Y;
            body.Velocity = v;
        }
    }
}
