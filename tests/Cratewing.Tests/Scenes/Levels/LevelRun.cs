using System.Numerics;
using Cratewing.Enemies;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Scenes.Levels;
using Cratewing.Tests.Support;
using Cratewing.World;

namespace Cratewing.Tests.Scenes.Levels;

/// <summary>
/// A level scene run headless: scene 0 is an empty stand-in menu, scenes 1 to 20 are the game's levels.
/// The player record's files live in the run's own folder; with <c>save</c> a new player is saved first.
/// With <c>standIns</c> the spawner places small targets that drift out quickly on their own, so a level
/// plays through without the player. Disposing removes the run's folder.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    public const float StandInSpeed = 4;

    public LevelRun(int levelIndex, bool save = true, bool standIns = true, Action<level_design>? tune = null, Action? record = null, float frameTime = 1f / 30)
    {
        Scenario = Scenario.Build(_ => { }, frameTime);
        RecordServices.Configure(new DiskDataFolder(Scenario.Folder.Path), Scenario.Log, new FixedClock());
        PlayerData.default_data_lode();
        PlayerData.sfx = 0;
        PlayerData.music = 0;
        record?.Invoke();
        if (save)
            save_system.save_data();
        for (var i = 0; i < LevelScene.Count; i++)
        {
            var index = i;
            Scenario.Registry.Register(index + 1, scene =>
            {
                LevelScene.Build(scene, _ => null, index);
                var spawner = Find<start_>(scene);
                if (standIns)
                    UseStandIns(spawner);
                tune?.Invoke(Find<level_design>(scene));
            });
        }
        Scenario.Engine.LoadScene(levelIndex + 1);
    }

    public Scenario Scenario { get; }

    public Scene Scene => Scenario.Scene;

    public level_design Level => Find<level_design>(Scene);

    public start_ Spawner => Find<start_>(Scene);

    public Transform SpawnParent => Spawner.object_instantiate_parent.Transform;

    public string SaveFile => Path.Combine(Scenario.Folder.Path, save_system.SaveFileName.TrimStart('/'));

    public void Dispose() => Scenario.Dispose();

    public static T Find<T>(Scene scene) where T : Behaviour
    {
        foreach (var root in scene.Roots)
        {
            if (root.GetInChildren<T>() is { } found)
                return found;
        }
        throw new InvalidOperationException($"the scene has no {typeof(T).Name}");
    }

    /// <summary>Runs until the level has ended one way or the other, or <paramref name="seconds"/> of game time.</summary>
    public LevelRun UntilEnded(float seconds = 400)
    {
        Scenario.Until(() => Level.game_over_flag, (int)(seconds * 30), "the level to end");
        return this;
    }

    private static void UseStandIns(start_ spawner)
    {
        spawner.ballon = Group("ballon");
        spawner.shield_ballon_box = Group("shield_ballon_box");
        spawner.missile = Drifter("missile", "missile");
        spawner.enemy_plane_1 = Drifter("enemy_plane_1", "enemy_pln");
        spawner.enemy_plane_2 = Drifter("enemy_plane_2", "enemy_pln");
        spawner.enemy_plane_3 = Drifter("enemy_plane_3", "enemy_pln");
        spawner.enemy_boss_small = Drifter("enemy_boss_small", "enemy_sp");
        spawner.enemy_boss_big = Drifter("enemy_boss_big", "enemy_sp");
        spawner.box_explod_particle_system = new SceneObject("box explosion");
        spawner.balloon_explod_particle_system = new SceneObject("balloon explosion");
    }

    /// <summary>A balloon-box group: the drop flags and the area on its root, balloon and box below.</summary>
    private static SceneObject Group(string name)
    {
        var group = Drifter(name, "");
        group.Add(new special_power_generator());
        new SceneObject("balloon").Transform.SetParent(group.Transform);
        new SceneObject("box").Transform.SetParent(group.Transform);
        return group;
    }

    private static SceneObject Drifter(string name, string tag)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        obj.Add(new BoxArea { IsTrigger = true, Size = new Vector2(0.8f, 0.8f) });
        obj.Add(new parallax_environment { speed = StandInSpeed });
        return obj;
    }
}
