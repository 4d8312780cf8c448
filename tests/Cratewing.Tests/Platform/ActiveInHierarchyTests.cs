/*
 * Compares the kept ActiveInHierarchy of scene objects with a plain walk up their parents after
 * switching, moving, destroying, queueing and copying them. Scenario.Build sets up a scene and
 * runs its frames, and each test changes the hierarchy step by step, calling AssertAgrees after
 * the changes. Agreement alone would not show which answer was reached, so the tests also assert
 * the expected value for the objects that matter.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>
/// An object's answer to "am I in play" is kept as switches and parents change rather than worked out by a
/// walk up its parents each time it is asked; these change the hierarchy every way a game can and check that
/// every object still answers what the walk would.
/// </summary>
public class ActiveInHierarchyTests
{
    // The answer worked out the slow way, for comparison.
    private static bool Walked(SceneObject obj)
    {
        // One switch that is off anywhere from the object up to its root settles the answer. Only
        // the object's own IsDestroyed is asked, not that of its parents, so a destroyed branch
        // must have each descendant answer for itself.
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf)
                return false;
        }
        return !obj.IsDestroyed;
    }

    private static void AssertAgrees(params SceneObject[] objects)
    {
        foreach (var obj in objects)
            Assert.True(Walked(obj) == obj.ActiveInHierarchy, $"{obj.Name}: walked {Walked(obj)}, kept {obj.ActiveInHierarchy}");
    }

    private static (SceneObject Top, SceneObject Middle, SceneObject Leaf) Chain(Scene scene)
    {
        var top = scene.Create("top");
        var middle = scene.Create("middle", top.Transform);
        var leaf = scene.Create("leaf", middle.Transform);
        return (top, middle, leaf);
    }

    [Fact]
    public void Switching_an_ancestor_off_and_on_reaches_every_descendant_but_leaves_their_own_switches()
    {
        // The callback given to Scenario.Build assigns these before Build returns, so the null!
        // values are never used.
        SceneObject top = null!, middle = null!, leaf = null!;
        var s = Scenario.Build(scene => (top, middle, leaf) = Chain(scene));

        // No frame is run before the check: the switch must reach the leaf at once.
        top.SetActive(false);
        AssertAgrees(top, middle, leaf);
        Assert.False(leaf.ActiveInHierarchy);

        // The middle is switched off while already out of play through the top. Switching the top
        // back on must stop at the middle and not revive the leaf.
        middle.SetActive(false);
        top.SetActive(true);
        AssertAgrees(top, middle, leaf);
        Assert.True(top.ActiveInHierarchy);
        Assert.False(leaf.ActiveInHierarchy);

        middle.SetActive(true);
        s.Frames(1);
        AssertAgrees(top, middle, leaf);
        Assert.True(leaf.ActiveInHierarchy);
    }

    /// <summary>
    /// Runs the same moves twice, once applied directly and once asked for from inside a step,
    /// where the new parent takes effect later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_between_active_and_inactive_parents_changes_the_answer_for_the_whole_moved_branch(bool duringStep)
    {
        SceneObject shown = null!, hidden = null!, branch = null!, twig = null!;
        Action<Transform?>? move = null;
        var s = Scenario.Build(scene =>
        {
            shown = scene.Create("shown");
            hidden = scene.Create("hidden");
            hidden.SetActive(false);
            branch = scene.Create("branch", shown.Transform);
            twig = scene.Create("twig", branch.Transform);
            // A move asked for inside a step waits for the flush; one asked for outside applies at once.
            scene.Create("mover").Add(new Probe
            {
                EveryStep = _ =>
                {
                    // Clearing the move after calling it makes it run once, even if a frame holds
                    // several steps. The null argument is ignored by the lambda that MoveTo
                    // stores.
                    move?.Invoke(null);
                    move = null;
                },
            });
        });

        void MoveTo(Transform? parent)
        {
            if (duringStep)
            {
                move = _ => branch.Transform.SetParent(parent);
                // The frame runs the probe's step and the flush after it, so the move has been
                // applied when the answers are compared.
                s.Frames(1);
            }
            else
            {
                branch.Transform.SetParent(parent);
            }
            AssertAgrees(shown, hidden, branch, twig);
        }

        MoveTo(hidden.Transform);
        Assert.False(twig.ActiveInHierarchy);
        // A null parent makes the branch a root, with nothing above it to keep it out of play.
        MoveTo(null);
        Assert.True(twig.ActiveInHierarchy);
        MoveTo(hidden.Transform);
        MoveTo(shown.Transform);
        Assert.True(twig.ActiveInHierarchy);

        // A branch switched off itself stays out of play under any parent, and comes in once switched on.
        branch.SetActive(false);
        MoveTo(hidden.Transform);
        MoveTo(shown.Transform);
        Assert.False(twig.ActiveInHierarchy);
        branch.SetActive(true);
        AssertAgrees(shown, hidden, branch, twig);
        Assert.True(twig.ActiveInHierarchy);

        // A hidden parent moved under a shown one keeps its own switch: its children stay out.
        twig.Transform.SetParent(hidden.Transform);
        // These two moves are made directly in both cases of the theory. They build the chain
        // shown, hidden, twig, whose upper two switches are then tried in turn.
        hidden.Transform.SetParent(shown.Transform);
        AssertAgrees(shown, hidden, branch, twig);
        Assert.False(twig.ActiveInHierarchy);
        hidden.SetActive(true);
        AssertAgrees(shown, hidden, branch, twig);
        Assert.True(twig.ActiveInHierarchy);
        shown.SetActive(false);
        AssertAgrees(shown, hidden, branch, twig);
        Assert.False(twig.ActiveInHierarchy);
    }

    [Fact]
    public void Destroyed_objects_are_out_of_play_and_a_kept_branch_moved_off_them_is_not()
    {
        SceneObject top = null!, middle = null!, leaf = null!, saved = null!;
        var s = Scenario.Build(scene =>
        {
            (top, middle, leaf) = Chain(scene);
            saved = scene.Create("saved", middle.Transform);
        });

        // Moved out before its parent is destroyed, so the destruction does not take it along. The
        // order matters: once the middle goes, what is still below it goes too.
        saved.Transform.SetParent(null);
        middle.Destroy();
        s.Frames(1);
        AssertAgrees(top, middle, leaf, saved);
        Assert.False(middle.ActiveInHierarchy);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(top.ActiveInHierarchy);
        Assert.True(saved.ActiveInHierarchy);

        // The delayed destruction is given twice its 0.1 seconds to happen. Saved is a root by now
        // and must stay in play.
        top.Destroy(0.1f);
        s.Seconds(0.2f);
        AssertAgrees(top, saved);
        Assert.False(top.ActiveInHierarchy);
    }

    [Fact]
    public void A_queued_copy_comes_back_with_the_templates_switches_wherever_its_last_flight_left_them()
    {
        // The template is built outside a scene, with the glow off and the spark's own switch on,
        // so the spark is out of play only because of the glow.
        var template = new SceneObject("shot");
        var glow = new SceneObject("glow");
        glow.SetActive(false);
        glow.Transform.SetParent(template.Transform);
        var spark = new SceneObject("spark");
        spark.Transform.SetParent(glow.Transform);
        AssertAgrees(template, glow, spark);

        SceneObject hidden = null!;
        var s = Scenario.Build(scene =>
        {
            hidden = scene.Create("hidden");
            hidden.SetActive(false);
        });
        var queue = s.Scene.QueueFor(template);

        // The copy's own switch is on, yet it must answer as out of play from the start because it
        // is taken under a hidden parent.
        var first = queue.Take(Vector3.Zero, 0, hidden.Transform);
        var firstGlow = first.Transform.GetChild(0).SceneObject;
        var firstSpark = firstGlow.Transform.GetChild(0).SceneObject;
        AssertAgrees(first, firstGlow, firstSpark);
        Assert.False(first.ActiveInHierarchy);

        // Its last flight switched the glow on and the shot off, and it went from under a hidden parent.
        first.Transform.SetParent(null);
        firstGlow.SetActive(true);
        AssertAgrees(first, firstGlow, firstSpark);
        Assert.True(firstSpark.ActiveInHierarchy);
        first.SetActive(false);
        first.Transform.SetParent(hidden.Transform);
        // Destroying a copy taken from the queue gives it back, as the same object returned by the
        // second Take shows. The frames let that happen before it is taken again.
        first.Destroy();
        s.Frames(2);
        AssertAgrees(first, firstGlow, firstSpark);
        Assert.False(firstSpark.ActiveInHierarchy);

        var second = queue.Take(Vector3.Zero);
        Assert.Same(first, second);
        AssertAgrees(second, firstGlow, firstSpark);
        Assert.True(second.ActiveInHierarchy);
        Assert.False(firstGlow.ActiveInHierarchy);
        Assert.False(firstSpark.ActiveInHierarchy);
        // Switching on only the glow brings the spark in, which proves that the spark's own switch
        // was on and that its kept answer follows the reused copy.
        firstGlow.SetActive(true);
        AssertAgrees(second, firstGlow, firstSpark);
        Assert.True(firstSpark.ActiveInHierarchy);
    }

    [Fact]
    public void A_fresh_copy_of_a_template_under_an_inactive_parent_answers_as_its_hierarchy_stands()
    {
        var template = new SceneObject("crate");
        var lid = new SceneObject("lid");
        lid.Transform.SetParent(template.Transform);
        template.SetActive(false);
        AssertAgrees(template, lid);
        Assert.False(lid.ActiveInHierarchy);

        var s = Scenario.Build(_ => { });
        // The copy takes over the template's switch, which is off, so its lid starts out of play
        // and comes in once the copy alone is switched on.
        var copy = s.Scene.Instantiate(template, Vector3.Zero);
        var copiedLid = copy.Transform.GetChild(0).SceneObject;
        AssertAgrees(copy, copiedLid);
        Assert.False(copiedLid.ActiveInHierarchy);
        copy.SetActive(true);
        AssertAgrees(copy, copiedLid);
        Assert.True(copiedLid.ActiveInHierarchy);
    }
}
