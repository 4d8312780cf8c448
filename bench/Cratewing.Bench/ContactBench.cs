using System.Diagnostics;
using System.Numerics;
using Cratewing.Platform;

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
        var small = Measure(2000, steps);
        var large = Measure(8000, steps / 2);
        report("contacts_step_2000", small, "ms");
        report("contacts_step_8000", large, "ms");
        report("contacts_8000_over_2000", large / small, "ratio");
    }

    private static double Measure(int areas, int steps)
    {
        var random = new SeededRandom(areas);
        var bodies = new List<Body>();
        var host = BenchHost.Open(scene =>
        {
            for (var i = 0; i < areas; i++)
            {
                var obj = scene.Create("a" + i);
                obj.Transform.Position = new Vector3(random.Range(-20f, 20f), random.Range(-6f, 6f), 0);
                var body = obj.Add(new Body { Kind = BodyKind.Kinematic, Velocity = new Vector2(random.Range(-3f, 3f), random.Range(-3f, 3f)) });
                bodies.Add(body);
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
        var physics = host.Scene.Physics;
        // Warm up long enough for the JIT to settle on its optimised code.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1)
        {
            Bounce(bodies);
            physics.Step(0.02f);
        }
        var samples = new List<double>(steps);
        for (var i = 0; i < steps; i++)
        {
            Bounce(bodies);
            var start = Stopwatch.GetTimestamp();
            physics.Step(0.02f);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Stats.Median(samples);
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
