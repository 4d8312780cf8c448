/*
 * Sets up what a level flies through and the triggers that run it. Scenery and cloud templates are
 * made first, copied into the scene as the opening stretch, then handed to the spawner with the
 * enemy templates. The spawner, clean-up, bullet and alarm triggers all come from one helper, so
 * they share the same still body and differ only in box and behaviour.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Enemies;
using Cratewing.Scenes.Worlds;
using Cratewing.Sound;
using Cratewing.World;

namespace Cratewing.Scenes.Levels;

/// <summary>The world of a level, in the look of its world: scenery, spawner, spawn parent, clean-up areas, bullet trigger and warning sign.</summary>
public static class LevelWorld
{
    public const string SpawnParentName = "parent";

    public static start_ Place(Scene scene, EnemyTemplates enemies, audio_controller adc, WorldLook world)
    {
        // Array order follows SceneryTemplates.Layers, and the spawner's fields below pick by
        // index: 0 back_1, 1 back_2, 2 fog, 3 grass. Reordering that table means changing those
        // too.
        var layers = Enumerable.Range(0, SceneryTemplates.Layers.Length).Select(i => SceneryTemplates.Layer(i, world)).ToArray();
        var cloud = SceneryTemplates.Cloud(world);
        // Lays two copies of each layer, one and two piece widths behind its template's position,
        // so the view is covered before the spawner's first piece.
        SceneryTemplates.LayStart(scene, layers, cloud);

        var parent = scene.Create(SpawnParentName);
        parent.Tag = Tags.Parent;

        var spawnerObject = Area(scene, "start_", LevelGeometry.SpawnerArea);
        var spawnPoint = scene.Create("spawn point", spawnerObject.Transform);
        // Sets the world position, not the local one, so the point stands at SpawnX wherever the
        // spawner's area is centred.
        spawnPoint.Transform.Position = new Vector3(LevelGeometry.SpawnX, 0, 0);
        var spawner = spawnerObject.Add(new start_
        {
            tm = spawnPoint.Transform,
            ballon = enemies.ballon,
            shield_ballon_box = enemies.shield_ballon_box,
            cloud = cloud,
            missile = enemies.missile,
            enemy_plane_1 = enemies.enemy_plane_1,
            enemy_plane_2 = enemies.enemy_plane_2,
            enemy_plane_3 = enemies.enemy_plane_3,
            enemy_boss_small = enemies.enemy_boss_small,
            enemy_boss_big = enemies.enemy_boss_big,
            box_explod_particle_system = enemies.box_explod_particle_system,
            balloon_explod_particle_system = enemies.balloon_explod_particle_system,
            back_1 = layers[0],
            back_2 = layers[1],
            fog = layers[2],
            grass = layers[3],
            object_instantiate_parent = parent,
        });

        Area(scene, "end_", LevelGeometry.EndArea).Add(new end_());
        Area(scene, "child_destroyer", LevelGeometry.ChildDestroyerArea).Add(new child_destroyer());
        Area(scene, "bullet_distroyer", (Vector2.Zero, new Vector2(0.6f, 12))).Add(new bullet_distroyer());
        WarningSign(scene, adc);
        return spawner;
    }

    private static void WarningSign(Scene scene, audio_controller adc)
    {
        // Centred on the view's right edge, 0.6 wide and 12 high, so it spans y from -6 to 6.
        var alarm = Area(scene, "alart_alarm", (new Vector2(LevelGeometry.ViewRight, 0), new Vector2(0.6f, 12)));
        var sign = SceneKit.Sprite(scene, "warning_sign", new Vector2(-1.1f, 1.4f), order: 60, alarm.Transform, scale: 1.3f);
        var pulse = sign.Add(new Animator { Animations = [new PulseAnimation("pulse", 0.4f, 0.12f)] });
        // The name must match the PulseAnimation's above.
        pulse.SetBool("pulse", true);
        alarm.Add(new alart_alarm { adc = adc });
    }

    /// <summary>A still trigger area; its static body lets it meet areas that have no body of their own.</summary>
    private static SceneObject Area(Scene scene, string name, (Vector2 Centre, Vector2 Size) box)
    {
        var obj = scene.Create(name);
        obj.Transform.LocalPosition = new Vector3(box.Centre, 0);
        obj.Add(new Body { Kind = BodyKind.Static, GravityScale = 0 });
        obj.Add(new BoxArea { IsTrigger = true, Size = box.Size });
        return obj;
    }
}
