/*
 * Compares copies prepared in advance with ones made on the spot. A template is stocked through a
 * queue's Reserve or the scene's Stock, changed, and then taken from with Take or Instantiate; the
 * result must show the template's current state, links to its own child, and one run of the
 * creation callbacks. The other tests follow the count of waiting copies and check that a used one
 * is not handed out again.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>Copies made ahead, for a queue or for plain copying, join as the copy the template gives at that moment.</summary>
public class StockedCopyTests
{
    private sealed class Shot : Behaviour
    {
        public int Damage = 3;
        public List<int> Path = [1, 2];
        public SceneObject? Spark;
        /// <summary>
        /// Records the callbacks on this instance; a copy that came into play while waiting, or
        /// that took over another's list, would show extra entries.
        /// </summary>
        public List<string> Heard = [];

        public override void OnCreate() => Heard.Add("create");

        public override void OnEnable() => Heard.Add("enable");

        public override void OnFirstFrame() => Heard.Add("first");
    }

    private static SceneObject Template()
    {
        var shot = new SceneObject("shot") { Tag = "shot" };
        shot.Add(new BoxArea { Size = new Vector2(0.2f, 0.2f), IsTrigger = true });
        var spark = new SceneObject("spark");
        spark.Transform.SetParent(shot.Transform);
        // Spark points at the shot's own child, so a copy must have the link moved to the child it
        // got itself.
        shot.Add(new Shot { Spark = spark });
        return shot;
    }

    /// <summary>Asserts a stocked copy matches one the template makes now, links mapped to its own parts.</summary>
    private static void AssertLikeFresh(SceneObject made, SceneObject stocked)
    {
        var fresh = made.Get<Shot>()!;
        var mine = stocked.Get<Shot>()!;
        Assert.NotSame(made, stocked);
        Assert.Equal(fresh.Damage, mine.Damage);
        Assert.Equal(fresh.Path, mine.Path);
        // Equal content but a separate list: a shared one would let a change to one object's path
        // show in the other.
        Assert.NotSame(fresh.Path, mine.Path);
        Assert.Same(stocked.Transform.GetChild(0).SceneObject, mine.Spark);
        Assert.Equal(["create", "enable", "first"], mine.Heard);
        Assert.Equal(fresh.Heard, mine.Heard);
        Assert.Equal(made.Tag, stocked.Tag);
        Assert.True(SceneObject.Exists(stocked));
    }

    [Theory]
    [InlineData("queue")]
    [InlineData("stock")]
    public void A_copy_made_ahead_joins_with_the_template_as_it_is_when_taken(string how)
    {
        var template = Template();
        using var s = Scenario.Build(_ => { });
        if (how == "queue")
            s.Scene.QueueFor(template).Reserve(2);
        else
            s.Scene.Stock(template, 2);
        // The template changes after the copies were made: they must not carry its old state.
        template.Get<Shot>()!.Damage = 7;
        template.Get<Shot>()!.Path.Add(3);
        template.Tag = "hot";

        var stocked = how == "queue" ? s.Scene.QueueFor(template).Take(new Vector3(1, 2, 0), 30) : s.Scene.Instantiate(template, new Vector3(1, 2, 0), 30);
        // Made at another place, so the position checked below can come only from the stocked
        // copy's own call.
        var made = s.Scene.Instantiate(template, new Vector3(5, 0, 0));
        // OnFirstFrame needs a frame to run before Heard can hold "first".
        s.Frames(1);

        AssertLikeFresh(made, stocked);
        Assert.Equal(7, stocked.Get<Shot>()!.Damage);
        Assert.Equal([1, 2, 3], stocked.Get<Shot>()!.Path);
        Assert.Equal("hot", stocked.Tag);
        Assert.Equal(new Vector3(1, 2, 0), stocked.Transform.Position);
        Assert.Equal(30, stocked.Transform.Rotation, 3);
        var tagged = new List<SceneObject>();
        s.Scene.FindAllWithTag("hot", tagged);
        Assert.Contains(stocked, tagged);
    }

    [Fact]
    public void Taking_from_a_reserve_uses_it_up_before_any_copy_is_made()
    {
        var template = Template();
        using var s = Scenario.Build(_ => { });
        var queue = s.Scene.QueueFor(template);
        queue.Reserve(3);
        Assert.Equal(3, queue.Waiting);

        var first = queue.Take(Vector3.Zero);
        var second = queue.Take(Vector3.Zero);

        Assert.Equal(1, queue.Waiting);
        Assert.NotSame(first, second);
        // Reserve tops up to the number given: one is waiting, so two are added and the count is
        // 3, not 4.
        queue.Reserve(3);
        Assert.Equal(3, queue.Waiting);
    }

    [Fact]
    public void A_stocked_copy_is_handed_out_once_and_never_comes_back()
    {
        var template = Template();
        using var s = Scenario.Build(_ => { });
        s.Scene.Stock(template, 1);
        // Uses up the single stocked copy, so the later Instantiate must find nothing to reuse,
        // not even the destroyed one.
        var first = s.Scene.Instantiate(template, Vector3.Zero);
        s.Frames(1);
        first.Destroy();
        s.Frames(2);

        var second = s.Scene.Instantiate(template, Vector3.Zero);
        s.Frames(1);

        Assert.NotSame(first, second);
        Assert.False(SceneObject.Exists(first));
        Assert.Equal(["create", "enable", "first"], second.Get<Shot>()!.Heard);
    }
}
