/*
 * Checks the contacts found by the physics step against a plain test of every pair of areas with
 * Overlap.Test. Scenes are filled from seeded random numbers, so a failure repeats. Behaviours on
 * the objects write what they hear into a shared set of name pairs: Recorder keeps every begin,
 * which suits a single step, while Tracker also takes pairs out on end, so its set can be compared
 * after each step of a long run. Names are put in ordinal order within a pair, so that both sides
 * of a contact give the same entry.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>The grid must report exactly the pairs a test of every pair would, however the areas are spread.</summary>
public class BroadPhaseTests
{
    /// <summary>
    /// Adds and never removes, so the set holds every pair that has ever begun. Both sides report
    /// the same contact, and the set folds the two reports into one.
    /// </summary>
    private sealed class Recorder(HashSet<(string, string)> pairs) : Behaviour
    {
        public override void OnContactBegin(SceneObject other)
        {
            var (a, b) = string.CompareOrdinal(SceneObject.Name, other.Name) < 0 ? (SceneObject.Name, other.Name) : (other.Name, SceneObject.Name);
            pairs.Add((a, b));
        }
    }

    /// <summary>
    /// Mirrors the contacts open right now. Both sides edit the same set, so the second report of a
    /// begin or an end changes nothing, and when one object is destroyed the survivor's end is
    /// enough to drop the pair.
    /// </summary>
    private sealed class Tracker(HashSet<(string, string)> current) : Behaviour
    {
        public override void OnContactBegin(SceneObject other) => current.Add(Pair(SceneObject.Name, other.Name));

        public override void OnContactEnd(SceneObject other) => current.Remove(Pair(SceneObject.Name, other.Name));
    }

    /// <summary>
    /// Puts the names in ordinal order: a007 meeting a003 gives (a003, a007) whichever side reports
    /// it.
    /// </summary>
    private static (string, string) Pair(string a, string b) => string.CompareOrdinal(a, b) < 0 ? (a, b) : (b, a);

    [Fact]
    public void Contacts_stay_exact_while_the_areas_spread_out_and_gather_again_over_many_steps()
    {
        // The grid reuses its arrays from step to step; as the crowd spreads its region and cell count
        // grow (dense, then hashed), and a level-sized area keeps meeting the small ones across many cells.
        var areas = new List<Area>();
        var current = new HashSet<(string, string)>();
        var s = Scenario.Build(scene =>
        {
            var random = new SeededRandom(5);
            for (var i = 0; i < 120; i++)
            {
                var obj = scene.Create($"a{i:000}");
                obj.Transform.Position = new Vector3(random.Range(-4f, 4f), random.Range(-3f, 3f), 0);
                // Speed grows with the distance from the centre, so the crowd spreads instead of
                // drifting. An area at x = 4 with factor 40 moves at 160 units/s, or 3.2 units in
                // a step of 0.02 s.
                var outward = new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y) * random.Range(2f, 40f);
                obj.Add(new Body { Kind = BodyKind.Kinematic, Velocity = outward });
                var size = random.Range(0.2f, 1f);
                // Area 0 is the level-sized one. It is a trigger, so it qualifies for contact with
                // the solid circles as well as with the trigger ones.
                areas.Add(i == 0
                    ? obj.Add(new BoxArea { Size = new Vector2(300, 200), IsTrigger = true })
                    : obj.Add(new CircleArea { Radius = size / 2, IsTrigger = i % 2 == 0 }));
                obj.Add(new Tracker(current));
            }
            // Keeps the big box where it is. In 0.6 s outward the fastest circle gets about 100
            // units from the centre in x, still inside the box's half width of 150.
            areas[0].SceneObject.Get<Body>()!.Velocity = Vector2.Zero;
        }, frameTime: 0.02f);

        for (var step = 0; step < 60; step++)
        {
            if (step == 30)
            {
                // Thirty steps out are followed by thirty steps back, so the crowd ends about
                // where it began and the grid has to shrink again.
                foreach (var area in areas)
                    area.SceneObject.Get<Body>()!.Velocity *= -1;
            }
            s.Frames(1);
            // Worked out after the frame, from the positions the step left behind, and compared in
            // every step so that a wrong pair shows up where it first appears.
            var expected = new HashSet<(string, string)>();
            for (var i = 0; i < areas.Count; i++)
            {
                for (var j = i + 1; j < areas.Count; j++)
                {
                    // No need to ask for a body here, since every object in this scene has one.
                    if ((areas[i].IsTrigger || areas[j].IsTrigger) && Overlap.Test(areas[i].Shape(), areas[j].Shape()))
                        expected.Add(Pair(areas[i].SceneObject.Name, areas[j].SceneObject.Name));
                }
            }
            Assert.Equal(expected.Order(), current.Order());
        }
    }

    [Fact]
    public void Contacts_stay_exact_while_areas_pass_one_another_switch_off_and_on_and_come_and_go()
    {
        // The sweep keeps its order from step to step, by the areas' places in the contact table when some come or
        // go: areas switched off leave it and come back, destroyed ones give their places to new ones, and all the
        // while they cross.
        var areas = new List<Area>();
        var current = new HashSet<(string, string)>();
        var random = new SeededRandom(9);
        var made = 0;
        // Numbers objects by a counter that never goes back, so a replacement has a new name and
        // cannot be mistaken for the object it replaces. The counter has already moved on when
        // shape and trigger are chosen: a000 sees made = 1 and becomes a solid box, a005 sees 6
        // and becomes a trigger circle.
        Area Make(Scene scene)
        {
            var obj = scene.Create($"a{made++:000}");
            obj.Transform.Position = new Vector3(random.Range(-5f, 5f), random.Range(-2f, 2f), 0);
            obj.Add(new Body { Kind = BodyKind.Kinematic, Velocity = new Vector2(random.Range(-6f, 6f), random.Range(-1f, 1f)) });
            obj.Add(new Tracker(current));
            var trigger = made % 3 == 0;
            return made % 2 == 0
                ? obj.Add(new CircleArea { Radius = random.Range(0.1f, 0.6f), IsTrigger = trigger })
                : obj.Add(new BoxArea { Size = new Vector2(random.Range(0.2f, 1.2f), random.Range(0.2f, 0.8f)), IsTrigger = trigger });
        }
        var s = Scenario.Build(scene =>
        {
            for (var i = 0; i < 80; i++)
                areas.Add(Make(scene));
        }, frameTime: 0.02f);

        for (var step = 0; step < 80; step++)
        {
            // Steps between changes keep the same areas, whose order is only mended.
            if (step % 3 == 0)
                areas[step * 7 % areas.Count].Enabled ^= true;
            // One area goes and one comes, so the list stays at 80 and the index arithmetic keeps
            // reaching all of it. In step 4 the one to go is at index 12.
            if (step % 5 == 4)
            {
                var gone = areas[step * 3 % areas.Count];
                s.Scene.Destroy(gone.SceneObject);
                areas.Remove(gone);
                areas.Add(Make(s.Scene));
            }
            s.Frames(1);
            // An area that is switched off must have lost its contacts by the end of this frame,
            // so it is left out of the expected pairs.
            var inPlay = areas.Where(a => a.Enabled).ToList();
            var expected = new HashSet<(string, string)>();
            for (var i = 0; i < inPlay.Count; i++)
            {
                for (var j = i + 1; j < inPlay.Count; j++)
                {
                    if ((inPlay[i].IsTrigger || inPlay[j].IsTrigger) && Overlap.Test(inPlay[i].Shape(), inPlay[j].Shape()))
                        expected.Add(Pair(inPlay[i].SceneObject.Name, inPlay[j].SceneObject.Name));
                }
            }
            Assert.Equal(expected.Order(), current.Order());
        }
    }

    [Fact]
    public void An_inside_out_area_meets_the_area_it_lies_in()
    {
        // A negative radius turns the bounds inside out, which has no place in the sweep's order; it is still met.
        var reported = new HashSet<(string, string)>();
        _ = Scenario.Build(scene =>
        {
            // The holder spans -0.4 to 0.6 and so covers the point at 0, whose bounds run from
            // 0.01 down to -0.01. The far area starts at 2.5 and must stay out of it.
            foreach (var (name, x, radius) in new[] { ("inside out", 0f, -0.01f), ("holder", 0.1f, 0.5f), ("far", 3f, 0.5f) })
            {
                var obj = scene.Create(name);
                obj.Transform.Position = new Vector3(x, 0, 0);
                obj.Add(new Body { Kind = BodyKind.Kinematic });
                obj.Add(new CircleArea { Radius = radius, IsTrigger = true });
                obj.Add(new Recorder(reported));
            }
        }, frameTime: 0.02f).Frames(1);

        Assert.Equal([("holder", "inside out")], reported.Order());
    }

    [Theory]
    [InlineData("one crowded screen", 400, 0f, 1f)]
    [InlineData("clusters far apart", 300, 4000f, 1f)]
    [InlineData("some screen-wide walls", 300, 0f, 40f)]
    [InlineData("level-sized areas holding the crowd", 300, 0f, 100f)]
    public void The_grid_finds_every_overlapping_pair_and_no_other(string layout, int count, float clusterDistance, float largest)
    {
        // The layouts with 300 areas share a seed and draw the same numbers, so they differ just
        // in cluster offset and in the size of the large areas.
        var random = new SeededRandom(count);
        var areas = new List<Area>();
        var reported = new HashSet<(string, string)>();
        var s = Scenario.Build(scene =>
        {
            for (var i = 0; i < count; i++)
            {
                var obj = scene.Create($"a{i:000}");
                // Gives -1, 0 or 1 times the distance. The shape below is chosen by the same
                // remainder, so with a distance of 4000 the boxes sit at -4000, the circles at 0
                // and the capsules at 4000.
                var cluster = (i % 3 - 1) * clusterDistance;
                obj.Transform.Position = new Vector3(cluster + random.Range(-12f, 12f), random.Range(-6f, 6f), 0);
                obj.Transform.LocalRotation = random.Range(0, 3) == 0 ? random.Range(0f, 90f) : 0;
                if (random.Range(0, 1) == 0)
                    obj.Add(new Body { Kind = BodyKind.Static });
                // Areas 0, 50, 100 and so on take the layout's largest size; with 300 areas that
                // makes six, spread over all three shapes.
                var size = i % 50 == 0 ? largest : random.Range(0.1f, 1.2f);
                var trigger = random.Range(0, 2) == 0;
                areas.Add((i % 3) switch
                {
                    0 => obj.Add(new BoxArea { Size = new Vector2(size, size * 0.6f), IsTrigger = trigger }),
                    1 => obj.Add(new CircleArea { Radius = size / 2, IsTrigger = trigger }),
                    _ => obj.Add(new CapsuleArea { Size = new Vector2(size * 0.4f, size), IsTrigger = trigger }),
                });
                obj.Add(new Recorder(reported));
            }
        }, frameTime: 0.02f);

        s.Frames(1);

        var expected = new HashSet<(string, string)>();
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var (a, b) = (areas[i], areas[j]);
                // The trigger and the body may come from different sides. A static body counts,
                // and two areas without any body never make a contact.
                var qualifies = (a.IsTrigger || b.IsTrigger) && (a.SceneObject.Get<Body>() != null || b.SceneObject.Get<Body>() != null);
                if (qualifies && Overlap.Test(a.Shape(), b.Shape()))
                    expected.Add((a.SceneObject.Name, b.SceneObject.Name));
            }
        }
        // Two empty sets would be equal, so this makes sure the layout really produces overlaps;
        // its name is the failure message.
        Assert.True(expected.Count > 0, layout);
        Assert.Equal(expected.Order(), reported.Order());
    }

    [Theory]
    [InlineData(1e11f)]
    [InlineData(-3e38f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public async Task An_area_at_any_coordinate_costs_one_short_step_and_leaves_the_others_exact(float far)
    {
        var reported = new HashSet<(string, string)>();
        var s = Scenario.Build(scene =>
        {
            // The far areas share a row, a column or neither with the near ones, so each axis is
            // tried alone and both together. The near pair is 0.3 apart with radii of 0.5 and must
            // still meet.
            foreach (var (name, x, y) in new[] { ("far x", far, 0f), ("far y", 0f, far), ("far both", far, far), ("near a", 0f, 0f), ("near b", 0.3f, 0f) })
            {
                var obj = scene.Create(name);
                obj.Transform.Position = new Vector3(x, y, 0);
                obj.Add(new Body { Kind = BodyKind.Kinematic });
                obj.Add(new CircleArea { Radius = 0.5f, IsTrigger = true });
                obj.Add(new Recorder(reported));
            }
        }, frameTime: 0.02f);

        // Fails with a timeout when the step walks the cells for ever.
        await Task.Run(() => s.Frames(1)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Contains(("near a", "near b"), reported);
        // Rejects a pair with one near and one far member. Pairs among the far areas are left
        // open, as their overlap at such coordinates is not what is tested.
        Assert.DoesNotContain(reported, pair => pair.Item1.StartsWith("near", StringComparison.Ordinal) != pair.Item2.StartsWith("near", StringComparison.Ordinal));
    }
}
