/*
 * Builds one template outside the scene, then copies it in batches of 50, destroying each batch
 * before the next so that live copies don't pile up. Every batch yields one average cost per copy,
 * and the median of those averages is reported in microseconds. Batches run for a second with
 * their results thrown away before sampling starts.
 */
using System.Diagnostics;
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Bench;

/// <summary>The median cost of copying a 10-object template carrying 5 behaviours into a scene.</summary>
public static class TemplateCopyBench
{
    /// <summary>
    /// Holds a plain number, a reference to another object and an array, so a copy has to deal with
    /// each kind of field.
    /// </summary>
    private sealed class Gun : Behaviour
    {
        public int BulletImpactNumber = 5;
        public SceneObject? Muzzle;
        public int[] Pattern = [1, 2, 3];
    }

    private sealed class Mover : Behaviour
    {
        public float Speed = 2;
        public Gun? Gun;
    }

    public static void Run(bool quick, Action<string, double, string> report)
    {
        var template = MakeTemplate();
        var batches = quick ? 200 : 1000;
        // One timer reading spans 50 copies, which makes the timer's own cost and resolution small
        // beside the work measured.
        const int perBatch = 50;
        var host = BenchHost.Open(_ => { });
        var scene = host.Scene;
        var copies = new SceneObject[perBatch];
        // Warm up long enough for the JIT to settle on its optimised code.
        var warmUp = Stopwatch.StartNew();
        // The clock is checked between batches, so the warm-up can overrun the second by part of a
        // batch.
        while (warmUp.Elapsed.TotalSeconds < 1)
            CopyBatch(scene, template, copies);
        var samples = new List<double>(batches);
        for (var b = 0; b < batches; b++)
            samples.Add(CopyBatch(scene, template, copies));
        report("template_copy_10_objects", Stats.Median(samples), "us");
    }

    /// <summary>Copies the template into every slot; returns microseconds per copy. Clean-up is not timed.</summary>
    private static double CopyBatch(Scene scene, SceneObject template, SceneObject[] copies)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < copies.Length; i++)
            copies[i] = scene.Instantiate(template, new Vector3(i, 0, 0));
        // Read before the loop below, which keeps destruction out of the figure.
        var us = Stopwatch.GetElapsedTime(start).TotalMicroseconds / copies.Length;
        foreach (var copy in copies)
            copy.Destroy();
        return us;
    }

    private static SceneObject MakeTemplate()
    {
        var root = new SceneObject("plane") { Tag = "enemy_pln" };
        var parts = new List<SceneObject> { root };
        for (var i = 1; i < 10; i++)
        {
            var part = new SceneObject("part" + i);
            // Each of the first three parts takes three children: parts 1 to 3 hang from the root,
            // 4 to 6 from part 1, and 7 to 9 from part 2.
            part.Transform.SetParent(parts[(i - 1) / 3].Transform);
            parts.Add(part);
        }
        // Muzzle points at a sibling of the gun's object, and the root's Mover points at this gun,
        // so the template holds references between its own parts.
        var gun = parts[1].Add(new Gun { Muzzle = parts[2] });
        root.Add(new Mover { Gun = gun });
        root.Add(new BoxArea { IsTrigger = true });
        root.Add(new Body { Kind = BodyKind.Kinematic });
        parts[3].Add(new Sprite { Picture = "enemy_plane_1" });
        return root;
    }
}
