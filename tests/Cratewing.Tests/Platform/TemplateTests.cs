/*
 * Builds an object tree outside a scene, copies it with Instantiate and inspects the result.
 * MakeTemplate links the parts to each other and to an object outside the tree, so a test can tell
 * whether a copied reference was moved to the copy's own part or left alone. Further tests check
 * that collections are not shared, that the template stays out of play, that a parent does not
 * disturb the requested position, and that a queue reuses returned copies.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public class TemplateTests
{
    /// <summary>
    /// The fields cover the shapes a copy has to handle: a plain value, single links, collections
    /// of links, and tables of plain values.
    /// </summary>
    private sealed class Gun : Behaviour
    {
        public int BulletImpactNumber = 7;
        public SceneObject? Muzzle;
        public Transform? MuzzleTransform;
        public Wing? Wing;
        public SceneObject? Target;
        public SceneObject[] Parts = [];
        public List<Wing> Wings = [];
        public int[] Table = [1, 2, 3];
        public int[,] Grid = new int[2, 2];
        public Dictionary<string, int> Counts = [];
    }

    private sealed class Wing : Behaviour
    {
        public Gun? Gun;
    }

    private static SceneObject MakeTemplate(SceneObject outside)
    {
        var root = new SceneObject("plane") { Tag = "player" };
        var muzzle = new SceneObject("muzzle");
        muzzle.Transform.SetParent(root.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var wingObject = new SceneObject("wing");
        wingObject.Transform.SetParent(root.Transform);
        wingObject.SetActive(false);
        // Parts mixes an inner and an outer object, so remapping must be decided per element and
        // not for the array as a whole.
        var gun = root.Add(new Gun { Muzzle = muzzle, MuzzleTransform = muzzle.Transform, Target = outside, Parts = [muzzle, outside] });
        var wing = wingObject.Add(new Wing { Gun = gun });
        // Gun and wing point at each other, so one link has to be set after both exist; copying
        // must cope with the circle.
        gun.Wing = wing;
        gun.Wings.Add(wing);
        return root;
    }

    [Fact]
    public void A_copy_points_inside_at_its_own_parts_and_outside_at_the_same_objects()
    {
        SceneObject outside = null!, copy = null!;
        SceneObject template = null!;
        _ = Scenario.Build(scene =>
        {
            outside = scene.Create("enemy");
            template = MakeTemplate(outside);
            copy = scene.Instantiate(template, new Vector3(3, 4, 0), 90);
        });

        var gun = copy.Get<Gun>()!;
        // Children keep the order they were attached in: muzzle 0, wing 1.
        var copiedMuzzle = copy.Transform.GetChild(0).SceneObject;
        var copiedWing = copy.Transform.GetChild(1).SceneObject.Get<Wing>()!;
        Assert.Same(copiedMuzzle, gun.Muzzle);
        Assert.Same(copiedMuzzle.Transform, gun.MuzzleTransform);
        Assert.Same(copiedWing, gun.Wing);
        Assert.Same(gun, copiedWing.Gun);
        Assert.Same(outside, gun.Target);
        Assert.Equal([copiedMuzzle, outside], gun.Parts);
        Assert.Equal([copiedWing], gun.Wings);
        Assert.Equal("player", copy.Tag);
        Assert.False(copy.Transform.GetChild(1).SceneObject.ActiveSelf);
        // The muzzle's local offset (0.5, 0, 0) turned by 90 degrees is (0, 0.5, 0), added to (3,
        // 4, 0).
        Assert.Equal(new Vector3(3, 4.5f, 0), copiedMuzzle.Transform.Position, new Near());
    }

    [Fact]
    public void Copies_share_no_tables_with_their_template_or_each_other()
    {
        var template = MakeTemplate(new SceneObject("elsewhere"));
        SceneObject a = null!, b = null!;
        _ = Scenario.Build(scene =>
        {
            a = scene.Instantiate(template, Vector3.Zero);
            b = scene.Instantiate(template, Vector3.Zero);
        });

        // Writes through copy a alone; a shared table would show the change in b or in the
        // template.
        var gunA = a.Get<Gun>()!;
        gunA.Table[0] = 99;
        gunA.Grid[1, 1] = 5;
        gunA.Counts["shots"] = 3;
        gunA.Wings.Clear();

        var gunB = b.Get<Gun>()!;
        var original = template.Get<Gun>()!;
        Assert.Equal(1, gunB.Table[0]);
        Assert.Equal(1, original.Table[0]);
        Assert.Equal(0, gunB.Grid[1, 1]);
        Assert.Empty(gunB.Counts);
        Assert.Single(original.Wings);
        Assert.Equal(7, original.BulletImpactNumber);
    }

    [Fact]
    public void Templates_stay_out_of_the_scene()
    {
        var template = MakeTemplate(new SceneObject("elsewhere"));
        // The copy gets a probe of its own, so this one stays silent unless the template itself is
        // run.
        var probe = template.Add(new Probe());
        var s = Scenario.Build(scene => scene.Instantiate(template, Vector3.Zero));
        s.Frames(3);

        Assert.Empty(probe.Calls);
        Assert.Null(template.Scene);
        Assert.Single(s.Scene.Roots);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_the_world_position_asked_for()
    {
        var template = new SceneObject("coin");
        SceneObject parent = null!, copy = null!;
        _ = Scenario.Build(scene =>
        {
            parent = scene.Create("parent");
            parent.Transform.Position = new Vector3(10, 0, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            copy = scene.Instantiate(template, new Vector3(12, 2, 0), 0, parent.Transform);
        });

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(12, 2, 0), copy.Transform.Position, new Near());
        // The parent's place and scale are taken out of the world position: (12 - 10) / 2 = 1 and
        // 2 / 2 = 1.
        Assert.Equal(new Vector3(1, 1, 0), copy.Transform.LocalPosition, new Near());
    }

    [Fact]
    public void Taking_from_an_empty_queue_copies_the_template()
    {
        var template = new SceneObject("cloud");
        ObjectQueue queue = null!;
        var s = Scenario.Build(scene =>
        {
            queue = new ObjectQueue(scene, template);
            queue.Fill(1);
        });

        // Uses the one filled copy, so the next Take has to make another; the third Take reuses
        // the returned one, which leaves two roots.
        var first = queue.Take(new Vector3(1, 0, 0));
        var second = queue.Take(new Vector3(2, 0, 0));
        queue.Return(first);

        Assert.True(first.ActiveSelf == false && second.ActiveSelf);
        Assert.Same(first, queue.Take(Vector3.Zero));
        Assert.Equal(2, s.Scene.Roots.Count);
    }

    /// <summary>
    /// Compares within a distance of 0.0001, because rotation and scaling can leave rounding
    /// errors.
    /// </summary>
    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// A constant, because two values that count as equal must not hash differently, and nearby
        /// vectors would.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
