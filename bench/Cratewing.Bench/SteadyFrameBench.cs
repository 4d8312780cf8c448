/*
 * Builds one scene of widgets and moving objects, warms it up, then divides the bytes this thread
 * allocates over many frames by the number of frames. Swing moves the trigger circles through the
 * boxes, Counter receives the contacts, and Ticker keeps routines waiting and resuming. The draw
 * callback refills a single list, so the listing of widgets is part of what is measured. The
 * contact and widget counts are reported beside the allocation figure to show how much the scene
 * was doing.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Bench;

/// <summary>
/// A steady frame of a busy scene — 500 objects, 200 routines waiting on seconds, bodies passing
/// through triggers, a canvas of buttons and rich labels listed for drawing every frame — must
/// allocate nothing once warmed up.
/// </summary>
public static class SteadyFrameBench
{
    private sealed class Swing : Behaviour
    {
        public float Phase;

        public override void OnFrame()
        {
            // Only X is replaced, so an object stays in its row while it sweeps between -4 and 4,
            // whatever column it was placed in.
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { X = MathF.Sin((float)Time.Clock * 2 + Phase) * 4 };
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        public override void OnFirstFrame() => StartRoutine(Tick());

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                // The wait cycles through seven lengths, 0.10 to 0.16 seconds, so resumptions
                // don't settle into one fixed interval.
                yield return Wait.Seconds(0.1f + (Ticks % 7) * 0.01f);
                Ticks++;
            }
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Contacts;

        public override void OnContactBegin(SceneObject other) => Contacts++;

        public override void OnContactEnd(SceneObject other) => Contacts--;
    }

    public static void Run(bool quick, Action<string, double, string> report)
    {
        // Assigned while the scene is built and captured by the draw callback, which is attached
        // only after Open has returned.
        Canvas canvas = null!;
        var host = BenchHost.Open(scene =>
        {
            canvas = scene.Create("hud").Add(new Canvas());
            var list = scene.Create("list", canvas.Transform).Add(new ScrollView { Size = new Vector2(400, 400), ContentSize = new Vector2(400, 1000) });
            for (var i = 0; i < 20; i++)
            {
                var row = scene.Create("row" + i, list.Transform);
                row.Transform.LocalPosition = new Vector3(0, i * 50, 0);
                row.Add(new Button { Size = new Vector2(300, 40) });
                scene.Create("text", row.Transform).Add(new RichLabel { Text = "<b>row</b> <color=#ffcc00>gold</color>", Size = new Vector2(300, 40) });
            }
            for (var i = 0; i < 500; i++)
            {
                var obj = scene.Create("o" + i);
                // A grid of 25 columns and 20 rows: object 27 gets column 2, row 1, so X is -10
                // and Y is -4.5. The integer division i / 25 picks the row.
                obj.Transform.Position = new Vector3(i % 25 - 12, i / 25 * 0.5f - 5, 0);
                obj.Add(new Sprite { Picture = "coin" });
                if (i < 200)
                    obj.Add(new Ticker());
                // Of the 500 objects, 100 become moving triggers and 100 become boxes for them to
                // pass through; the other 300 carry no area. Tickers go by index alone, so they
                // overlap all three groups.
                if (i % 5 == 0)
                {
                    obj.Add(new Swing { Phase = i });
                    obj.Add(new Body { Kind = BodyKind.Kinematic });
                    obj.Add(new CircleArea { Radius = 0.2f, IsTrigger = true });
                    obj.Add(new Counter());
                }
                else if (i % 5 == 1)
                {
                    obj.Add(new BoxArea { Size = new Vector2(0.3f, 0.3f) });
                    obj.Add(new Counter());
                }
            }
        });
        var drawn = new List<WidgetDraw>();
        // Stands in for the window's drawing, which lists the canvas's widgets every frame.
        host.Draw = _ =>
        {
            // Clearing keeps the list's capacity, so once it has grown to fit, refilling it
            // allocates nothing.
            drawn.Clear();
            canvas.ListDrawables(drawn);
        };
        // These frames come before the first counter reading, so first-frame work and growing
        // buffers are not charged to the steady frames.
        host.RunFrames(300);
        var frames = quick ? 600 : 3000;
        // Counts this thread's allocations only; work done on another thread would not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        // The cast keeps fractions: a single 24-byte object in 600 frames still shows as 0.04.
        var perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        report("steady_frame_allocated", perFrame, "bytes/frame");
        report("steady_frame_contacts", host.Scene.Physics.ContactCount, "pairs");
        report("steady_frame_widgets_listed", drawn.Count, "widgets");
    }
}
