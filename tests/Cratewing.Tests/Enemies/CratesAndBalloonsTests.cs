/*
 * Checks what happens when the balloon or the box of a pickup group is destroyed, and how a small
 * enemy balloon takes hits. Group builds an EnemyRig and stores the new group in _group; Balloon,
 * Box and Flags then look their objects up in it. The group tests call got_shoot_box or
 * ballon_explod directly, then read back pickups, sounds, shakes and body state, mostly after
 * advancing the rig by some steps. The lookups go by child index, so a test that runs on past a
 * removal takes its references first.
 */
using System.Numerics;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Enemies;
using Cratewing.World;

namespace Cratewing.Tests.Enemies;

public sealed class CratesAndBalloonsTests
{
    private static readonly string[] DropTags = ["coin", "magnet", "bullet_boost", "life_boost", "bullet_power_1", "shield"];

    private SceneObject _group = null!;

    private SceneObject Balloon => _group.Transform.GetChild(0).SceneObject;

    /// <summary>
    /// The box is the second child. Once either child has been removed the count is 1 and this
    /// gives null, even if the box is the one left, so tests that continue past a removal keep the
    /// box in a local.
    /// </summary>
    private SceneObject Box => _group.Transform.ChildCount > 1 ? _group.Transform.GetChild(1).SceneObject : null!;

    private special_power_generator Flags => _group.Get<special_power_generator>()!;

    /// <summary>
    /// The callback runs inside the EnemyRig constructor, so _group is set by the time this
    /// returns. Whatever more adds goes into the same scene, after the group.
    /// </summary>
    private EnemyRig Group(Action<Scene>? more = null) => new((scene, _) =>
    {
        _group = scene.Instantiate(GroupTemplates.Plain(EnemyRig.Pickups), new Vector3(2, 1, 0));
        more?.Invoke(scene);
    });

    /// <summary>
    /// Coin takes precedence: with coin, magnet_power and shield all set, just the three coins
    /// appear, while magnet_power with shield releases both. Flag names and tags can differ, as
    /// bullet_level_boost releases the tag bullet_power_1.
    /// </summary>
    public static TheoryData<string, string[]> DropCases => new()
    {
        // flags set on the group → what the box releases, as tag@dx,dy from the box
        { "coin", ["coin@0.5,0.3", "coin@0,0.3", "coin@-0.5,0"] },
        { "coin magnet_power shield", ["coin@0.5,0.3", "coin@0,0.3", "coin@-0.5,0"] },
        { "magnet_power", ["magnet@0,0.3"] },
        { "bullet_boost", ["bullet_boost@0,0.3"] },
        { "life_boost", ["life_boost@-0.5,0"] },
        { "bullet_level_boost", ["bullet_power_1@-0.5,0.3"] },
        { "shield", ["shield@-0.5,-0.3"] },
        { "magnet_power shield", ["magnet@0,0.3", "shield@-0.5,-0.3"] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(DropCases))]
    public void A_broken_box_releases_what_its_flags_name_at_fixed_places(string flags, string[] expected)
    {
        using var rig = Group();
        // Rows name fields of special_power_generator, found by reflection; a misspelled name
        // makes GetField return null, so the test fails with an exception instead of skipping the
        // flag.
        foreach (var flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            typeof(special_power_generator).GetField(flag)!.SetValue(Flags, true);
        var at = Box.Transform.Position;

        Box.Get<box_machanic>()!.got_shoot_box();

        var dropped = DropTags.SelectMany(tag => rig.Where(tag).Select(p => $"{tag}@{Offset(p.X - at.X)},{Offset(p.Y - at.Y)}"));
        // Both sides are sorted, so the order of release doesn't matter, but a repeated drop still
        // fails.
        Assert.Equal(expected.Order(), dropped.Order());
    }

    [Fact]
    public void A_break_explodes_sounds_shakes_and_hides_the_box_then_removes_it()
    {
        using var rig = Group().Steps(1);
        var box = Box;
        var effect = object_pool.box_explotion_pool!.Count;

        box.Get<box_machanic>()!.got_shoot_box();

        var area = box.Get<BoxArea>()!;
        Assert.False(area.Enabled);
        Assert.False(area.IsTrigger);
        Assert.False(box.Get<Sprite>()!.Visible);
        Assert.Equal(effect - 1, object_pool.box_explotion_pool.Count);
        var blast = box.Get<box_machanic>()!.tmp_obj!;
        Assert.True(blast.ActiveSelf);
        Assert.True(blast.Get<ParticleEffect>()!.IsPlaying);
        Assert.Equal(box.Transform.Position, blast.Transform.Position);
        Assert.Equal(1, rig.Plays("box_explod"));
        Assert.Equal(1, rig.ShakesOver(2));
        // ShakesOver has already run 2 steps, so this third one brings the time since the break to
        // 0.06 s with the box still there; three more make 0.12 s, by which it must be gone.
        rig.Seconds(0.02f);
        Assert.True(SceneObject.Exists(box));
        rig.Seconds(0.06f);
        Assert.False(SceneObject.Exists(box));
    }

    [Fact]
    public void A_broken_box_frees_its_balloon_which_rises()
    {
        using var rig = Group().Steps(1);
        var startY = Balloon.Transform.Position.Y;

        Box.Get<box_machanic>()!.got_shoot_box();
        rig.Seconds(0.5f);

        var body = Balloon.Get<Body>()!;
        Assert.Equal(BodyKind.Dynamic, body.Kind);
        // A negative scale turns gravity upwards, which is what makes the freed balloon rise.
        Assert.Equal(-1, body.GravityScale);
        Assert.True(Balloon.Transform.Position.Y > startY + 0.5f);
    }

    [Fact]
    public void A_burst_balloon_lets_its_box_fall_and_goes_itself()
    {
        using var rig = Group().Steps(1);
        var balloon = Balloon;
        var box = Box;
        var boxY = box.Transform.Position.Y;

        balloon.Get<ballon_machanic>()!.ballon_explod();

        Assert.False(balloon.Get<CapsuleArea>()!.Enabled);
        Assert.True(balloon.Get<ballon_machanic>()!.tmp_obj!.Get<ParticleEffect>()!.IsPlaying);
        Assert.Equal(1, rig.Plays("ballon_explod"));
        Assert.Equal(0, rig.ShakesOver(3));
        Assert.Equal(BodyKind.Dynamic, box.Get<Body>()!.Kind);
        Assert.True(box.Get<BoxArea>()!.Enabled);
        rig.Seconds(0.5f);
        Assert.False(SceneObject.Exists(balloon));
        Assert.True(box.Transform.Position.Y < boxY - 0.3f);
    }

    [Fact]
    public void A_balloon_whose_box_is_gone_bursts_alone_and_releases_nothing()
    {
        using var rig = Group().Steps(1);
        Flags.coin = true;
        Box.Destroy();
        rig.Steps(1);

        Balloon.Get<ballon_machanic>()!.ballon_explod();
        rig.Seconds(0.2f);

        Assert.Empty(rig.All("coin"));
        Assert.Equal(1, rig.Plays("ballon_explod"));
        Assert.Equal(0, _group.Transform.ChildCount);
    }

    [Fact]
    public void A_balloon_bursting_while_its_broken_box_lingers_does_not_bring_the_box_back()
    {
        // The grass exposes a box that starts falling again: touching it would leave three more
        // coins, giving six instead of three.
        using var rig = Group(scene => Grass(scene, -2)).Steps(1);
        Flags.coin = true;
        var box = Box;

        box.Get<box_machanic>()!.got_shoot_box();
        Balloon.Get<ballon_machanic>()!.ballon_explod();

        Assert.False(box.Get<BoxArea>()!.Enabled);
        rig.Seconds(1);
        Assert.Equal(3, rig.All("coin").Count);
    }

    [Fact]
    public void A_box_broken_again_while_it_lingers_drops_and_sounds_once()
    {
        // A bullet and the shield can both break it in one step.
        using var rig = Group().Steps(1);
        Flags.coin = true;
        var box = Box.Get<box_machanic>()!;

        box.got_shoot_box();
        // The second call must change nothing; repeating the drop would give six coins and two
        // plays.
        box.got_shoot_box();
        rig.Seconds(0.2f);

        Assert.Equal(3, rig.All("coin").Count);
        Assert.Equal(1, rig.Plays("box_explod"));
    }

    [Fact]
    public void A_falling_box_leaves_three_coins_on_each_grass_it_touches()
    {
        using var rig = Group(scene =>
        {
            Grass(scene, -1.5f);
            Grass(scene, -4);
            // A trigger with another tag, above both grasses, which must leave no coins when the
            // box passes.
            var cloud = scene.Create("cloud");
            cloud.Tag = "cloud";
            cloud.Transform.LocalPosition = new Vector3(2, -0.5f, 0);
            cloud.Add(new BoxArea { Size = new Vector2(20, 0.3f), IsTrigger = true });
        }).Steps(1);
        var box = Box;

        Balloon.Get<ballon_machanic>()!.ballon_explod();
        // The group drifts and coins drift too, after a moment: note each coin as it appears, across from the box.
        var seen = new Dictionary<SceneObject, (float, float, float)>();
        for (var step = 0; step < 125; step++)
        {
            rig.Steps(1);
            foreach (var coin in rig.All("coin"))
                seen.TryAdd(coin, EnemyRig.Round(coin.Transform.Position - new Vector3(box.Transform.Position.X, 0, 0)));
        }

        // Coins lie 1 apart in X, take the grass's Z of 0.5 and sit 0.189 above its centre: -1.5 +
        // 0.189 = -1.311 and -4 + 0.189 = -3.811. Tuples sort by X first, then Y.
        Assert.Equal(
            [(-1, -3.811f, 0.5f), (-1, -1.311f, 0.5f), (0, -3.811f, 0.5f), (0, -1.311f, 0.5f), (1, -3.811f, 0.5f), (1, -1.311f, 0.5f)],
            seen.Values.Order());
        // The child left is the box: the balloon has gone, but touching grass doesn't remove the
        // box.
        Assert.Single(_group.Transform.Children);
    }

    [Fact]
    public void Without_its_queues_a_burst_still_works_and_says_why_there_is_no_blast()
    {
        using var rig = Group().Steps(1);
        // The queue fields are static, so this null outlasts the rig until the next EnemyRig
        // constructor assigns a new queue.
        object_pool.balloon_explotion_pool = null;

        Balloon.Get<ballon_machanic>()!.ballon_explod();

        Assert.Contains(rig.Log, line => line.Contains("balloon_explotion_pool"));
        Assert.Equal(BodyKind.Dynamic, Box.Get<Body>()!.Kind);
    }

    /// <summary>
    /// Damage is subtracted without clamping: 15 - 15 = 0 and 15 - 20 = -5 both burst the balloon,
    /// while 15 - 14 = 1 leaves it whole. The bullet is used up in all three cases; the other two
    /// tags leave the 15 points alone.
    /// </summary>
    [Theory]
    [InlineData("bullet", 15, 15, true, true)]
    [InlineData("bullet", 20, 15, true, true)]
    [InlineData("bullet", 14, 15, true, false)]
    [InlineData("bullet_bst", 100, 15, false, false)]
    [InlineData("laser", 100, 15, false, false)]
    public void A_small_enemy_balloon_only_takes_plain_bullets(string tag, int damage, int hitPoints, bool bulletGone, bool bursts)
    {
        SceneObject balloon = null!;
        SceneObject bullet = null!;
        using var rig = new EnemyRig((scene, _) =>
        {
            balloon = scene.Instantiate(GroupTemplates.SmallEnemyBalloon(), new Vector3(1, 1, 0));
            balloon.Get<small_enemy_ballon>()!.ballon_helth_value = hitPoints;
            bullet = scene.Create("shot");
            bullet.Tag = tag;
            bullet.Transform.LocalPosition = new Vector3(1, 1, 0);
            bullet.Add(new Cratewing.Craft.bullet_machanic { bullet_impact_number = damage });
            bullet.Add(new Body { Kind = BodyKind.Kinematic });
            bullet.Add(new CircleArea { Radius = 0.1f, IsTrigger = true });
        });

        rig.Steps(2);

        var small = balloon.Get<small_enemy_ballon>()!;
        Assert.Equal(bulletGone, !SceneObject.Exists(bullet));
        Assert.Equal(bulletGone ? hitPoints - damage : hitPoints, small.ballon_helth_value);
        Assert.Equal(bursts, balloon.Transform.GetChild(0).SceneObject.Get<ParticleEffect>()!.IsPlaying);
        rig.Seconds(0.5f);
        Assert.Equal(bursts, !SceneObject.Exists(balloon));
        Assert.Equal(0, rig.Plays("ballon_explod") + rig.Plays("box_explod"));
    }

    private static void Grass(Scene scene, float y)
    {
        var grass = scene.Create("grass");
        grass.Tag = "grass";
        grass.Transform.LocalPosition = new Vector3(2, y, 0.5f);
        // Wide, so the drifting box meets it wherever it has got to.
        grass.Add(new BoxArea { Size = new Vector2(20, 0.2f), IsTrigger = true });
    }

    // Adding 0 turns a rounded −0 into 0, so a table can write it plainly.
    private static string Offset(float value) => (MathF.Round(value, 3) + 0f).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
