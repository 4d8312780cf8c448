/*
 * Runs a seeded crowd of drifting areas for 60 frames and pins the exact sequence of contact
 * callbacks. Every object carries a Listener that appends a line to one shared list, so the list
 * keeps the order across objects, and Hash boils it down to a short text to compare. Any change to
 * the scene setup, including the order of the random draws, changes the pinned values just as a
 * change in the physics does.
 */
using System.Globalization;
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>
/// Contacts begin and end in a fixed order, which recorded replays depend on: a crowd of areas drifting
/// through each other, many contacts beginning and ending in the same step, must hear them in the order
/// the replays were recorded with (pinned here as a count and a hash of every callback, in order).
/// </summary>
public class ContactOrderTests
{
    private sealed class Listener(List<string> heard, GameTime time) : Behaviour
    {
        public override void OnContactBegin(SceneObject other) => heard.Add(Line("+", other));

        public override void OnContactEnd(SceneObject other) => heard.Add(Line("-", other));

        /// <summary>
        /// A line reads like "12 a03+a17": in frame 12, a03 heard the begin with a17. The other
        /// side adds its own line, so which side hears first is pinned too.
        /// </summary>
        private string Line(string what, SceneObject other) =>
            string.Create(CultureInfo.InvariantCulture, $"{time.FrameCount} {SceneObject.Name}{what}{other.Name}");
    }

    [Theory]
    [InlineData("one crowded screen", 0f, 0f, 2196, "9592e38401272751")]
    [InlineData("clusters far apart", 3000f, 0f, 674, "8d5b298dc6e1df3b")]
    [InlineData("level-sized areas holding the crowd", 0f, 60f, 2848, "1023d435128b2b85")]
    public void Contacts_begin_and_end_in_the_order_replays_were_recorded_with(string layout, float clusterDistance, float largest, int count, string hash)
    {
        var heard = new List<string>();
        var s = Scenario.Build(scene =>
        {
            var random = new SeededRandom(11);
            for (var i = 0; i < 150; i++)
            {
                var obj = scene.Create(string.Create(CultureInfo.InvariantCulture, $"a{i:00}"));
                var cluster = (i % 3 - 1) * clusterDistance;
                obj.Transform.Position = new Vector3(cluster + random.Range(-4f, 4f), random.Range(-2.5f, 2.5f), 0);
                obj.Transform.LocalRotation = random.Range(0, 3) == 0 ? random.Range(0f, 90f) : 0;
                if (random.Range(0, 3) != 0)
                    obj.Add(new Body { Kind = BodyKind.Kinematic, Velocity = new Vector2(random.Range(-4f, 4f), random.Range(-4f, 4f)) });
                // When a largest size is given, objects 0, 30, 60, 90 and 120 take it without
                // drawing a number, so everything after them is laid out differently from the
                // other cases. They are all boxes.
                var size = i % 30 == 0 && largest > 0 ? largest : random.Range(0.2f, 1.4f);
                var trigger = random.Range(0, 2) == 0;
                // The cast gives the switch a common type, which a discard cannot supply.
                _ = (i % 3) switch
                {
                    0 => (Area)obj.Add(new BoxArea { Size = new Vector2(size, size * 0.6f), IsTrigger = trigger }),
                    1 => obj.Add(new CircleArea { Radius = size / 2, IsTrigger = trigger }),
                    _ => obj.Add(new CapsuleArea { Size = new Vector2(size * 0.4f, size), IsTrigger = trigger }),
                };
                obj.Add(new Listener(heard, scene.Engine.Time));
            }
        }, frameTime: 0.02f);

        s.Frames(60);

        Assert.True(heard.Count > 500, layout);
        Assert.Equal((count, hash), (heard.Count, Hash(heard)));
    }

    /// <summary>
    /// A 64-bit FNV-1a hash taken over characters; the multiplication is meant to wrap.
    /// </summary>
    private static string Hash(List<string> lines)
    {
        var hash = 14695981039346656037ul;
        foreach (var line in lines)
        {
            // The line break marks where a line ends, so moving text from one line to the next
            // changes the hash.
            foreach (var c in line + "\n")
                hash = (hash ^ c) * 1099511628211ul;
        }
        // Sixteen digits with leading zeros, to match the pinned text.
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}
