using System.Numerics;
using Cratewing.Craft;
using Cratewing.Enemies;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Physics;

namespace Cratewing.World;

/// <summary>
/// The wave spawner, on a trigger area at the world's entry side. It keeps the four scenery layers
/// going as endless chains, places one wave set each time a second-layer piece leaves its area, and
/// reports the level complete once the sets are done and everything it placed is gone.
/// </summary>
public sealed class start_ : Behaviour
{
    public const int Clouds = 20;
    public const int PiecesPerLayer = 3;
    public const float Back1Height = 0.95f;
    public const float Back2Height = -2.57f;
    public const float FogHeight = -0.68f;
    public const float GrassHeight = -4.16f;

    public Transform tm = null!;
    public SceneObject ballon = null!;
    public SceneObject shield_ballon_box = null!;
    public SceneObject cloud = null!;
    public SceneObject missile = null!;
    public SceneObject enemy_plane_1 = null!;
    public SceneObject enemy_plane_2 = null!;
    public SceneObject enemy_plane_3 = null!;
    public SceneObject enemy_boss_small = null!;
    public SceneObject enemy_boss_big = null!;
    public SceneObject box_explod_particle_system = null!;
    public SceneObject balloon_explod_particle_system = null!;
    public SceneObject back_1 = null!;
    public SceneObject back_2 = null!;
    public SceneObject fog = null!;
    public SceneObject grass = null!;
    public SceneObject object_instantiate_parent = null!;

    public level_design level_Design = null!;
    public int ballon_box_per_instantiate;
    public int cloud_per_instantiate;
    public float[] vertical_position_ballon = [];
    public float[] horizontal_position_ballon = [];
    public int instantiate_set_counter;
    public bool no_child_flag;

    public override void OnCreate()
    {
        no_child_flag = false;
        level_Design = Scene!.FindWithTag(Tags.LevelD)!.Get<level_design>()!;
        object_pool.box_explotion_pool = new ObjectQueue(Scene, box_explod_particle_system);
        object_pool.balloon_explotion_pool = new ObjectQueue(Scene, balloon_explod_particle_system);
        object_pool.cloud_pool = new ObjectQueue(Scene, cloud);
        object_pool.cloud_pool.Fill(Clouds);
        object_pool.back_1 = new ObjectQueue(Scene, back_1);
        object_pool.back_2 = new ObjectQueue(Scene, back_2);
        object_pool.fog = new ObjectQueue(Scene, fog);
        object_pool.grass = new ObjectQueue(Scene, grass);
        // The first piece of each layer starts where its template stands; the scene lays the pieces before it.
        foreach (var layer in new[] { back_1, back_2, fog, grass })
            Scene.Instantiate(layer, layer.Transform.LocalPosition);
        for (var round = 0; round < PiecesPerLayer; round++)
        {
            object_pool.back_1.Fill(1);
            object_pool.back_2.Fill(1);
            object_pool.fog.Fill(1);
            object_pool.grass.Fill(1);
        }
    }

    public override void OnFirstFrame()
    {
        vertical_position_ballon = [.. SlotTable.Rows];
        horizontal_position_ballon = SlotTable.Columns();
        ballon_box_per_instantiate = level_Design.ballon_box_per_instantiate;
        cloud_per_instantiate = level_Design.cloud_per_instantiate;
        WaveStock.Fill(this, level_Design);
    }

    public override void OnContactEnd(SceneObject other)
    {
        switch (other.Tag)
        {
            case Tags.Back1:
                object_pool.back_1!.Take(SpawnPoint(Back1Height));
                break;
            case Tags.Back2:
                object_pool.back_2!.Take(SpawnPoint(Back2Height));
                RunSet();
                break;
            case Tags.Fog:
                object_pool.fog!.Take(SpawnPoint(FogHeight));
                break;
            case Tags.Grass:
                object_pool.grass!.Take(SpawnPoint(GrassHeight));
                break;
            case Tags.Bullet:
                other.Destroy();
                break;
        }
    }

    public override void OnPhysicsStep()
    {
        if (!no_child_flag)
            return;
        ClearEmptiedGroups();
        if (object_instantiate_parent.Transform.ChildCount > 0)
            return;
        no_child_flag = false;
        level_Design.level_complete();
    }

    /// <summary>
    /// A group whose balloon and box are both gone is an empty object with no area: it can neither be shot
    /// nor leave the clean-up area, and would hold up the end of the level for ever, so it goes now.
    /// </summary>
    private void ClearEmptiedGroups()
    {
        var parent = object_instantiate_parent.Transform;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).SceneObject;
            if (child.Transform.ChildCount == 0 && child.Get<Area>() == null)
                child.Destroy();
        }
    }

    private void RunSet()
    {
        instantiate_set_counter++;
        var k = instantiate_set_counter;
        for (var i = 0; i < cloud_per_instantiate; i++)
            object_pool.cloud_pool!.Take(Slot(-2.2f, 1));
        if (k > level_Design.ballon_box_set)
        {
            no_child_flag = true;
            return;
        }
        var level = level_Design;
        Place(missile, level.missile[k], -2.2f, 0, underParent: false);
        Place(enemy_plane_1, level.enenmy_plane_1[k], -2, 0.5f, underParent: true);
        Place(enemy_plane_2, level.enenmy_plane_2[k], 0, -0.5f, underParent: true);
        Place(enemy_plane_3, level.enenmy_plane_3[k], 2, 0, underParent: true);
        var group = level.shield_ballon_box[k] != 0 ? shield_ballon_box : ballon;
        var inPlay = GroupsInPlay();
        for (var i = 1; i <= ballon_box_per_instantiate; i++)
            PlaceGroup(group, k, i, inPlay);
        var boss = level.enemy_boss[k] switch
        {
            1 => enemy_boss_small,
            2 => enemy_boss_big,
            _ => null,
        };
        if (boss != null)
            Scene!.Instantiate(boss, SlotTable.BossPlace, 0, Parent);
    }

    private void Place(SceneObject template, int count, float dx, float dy, bool underParent)
    {
        for (var i = 0; i < count; i++)
            Scene!.QueueFor(template).Take(Slot(dx, dy), 0, underParent ? Parent : null);
    }

    /// <summary>Places group number <paramref name="i"/> of the row, after <paramref name="inPlay"/> groups already in play.</summary>
    private void PlaceGroup(SceneObject template, int k, int i, int inPlay)
    {
        // One explosion of each kind waits for every group in play and each placed so far; spent ones come back.
        object_pool.box_explotion_pool!.KeepWaiting(inPlay + i);
        object_pool.balloon_explotion_pool!.KeepWaiting(inPlay + i);
        var group = Scene!.QueueFor(template).Take(Slot(0, 0));
        group.SetActive(true);
        var drops = group.Get<special_power_generator>();
        drops?.coin = true;
        group.Transform.SetParent(Parent);
        if (drops == null)
            return;
        var level = level_Design;
        if (level.total_magnet[k] == i)
            (drops.magnet_power, drops.coin) = (true, false);
        if (level.total_shield[k] == i)
            (drops.shield, drops.coin) = (true, false);
        if (level.life_boost[k] == i)
            (drops.life_boost, drops.coin) = (true, false);
        if (level.bullet_boost[k] == i)
            (drops.bullet_boost, drops.coin) = (true, false);
        if (level.bullet_level_boost[k] == i)
            (drops.bullet_level_boost, drops.coin) = (true, false);
        if (drops.coin)
            player_score.total_coin_in_level_counter += 3;
    }

    private Transform Parent => object_instantiate_parent.Transform;

    /// <summary>The balloon-box groups under the spawn parent with a balloon or box left, each of which may still take an explosion of each kind.</summary>
    private int GroupsInPlay()
    {
        var count = 0;
        for (var i = 0; i < Parent.ChildCount; i++)
        {
            var child = Parent.GetChild(i);
            if (child.ChildCount > 0 && child.SceneObject.Get<special_power_generator>() != null)
                count++;
        }
        return count;
    }

    private Vector3 SpawnPoint(float y) => new(tm.Position.X, y, tm.Position.Z);

    /// <summary>A random slot: a column from 0 to 15, then a row from 0 to 2, offset by the object's own shift.</summary>
    private Vector3 Slot(float dx, float dy)
    {
        var a = Engine.Random.Range(0, SlotTable.UsedColumns - 1);
        var b = Engine.Random.Range(0, SlotTable.UsedRows - 1);
        return new Vector3(horizontal_position_ballon[a] + dx, vertical_position_ballon[b] + dy, tm.Position.Z);
    }
}
