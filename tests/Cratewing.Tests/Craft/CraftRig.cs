using System.Numerics;
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Scenes;
using Cratewing.Scenes.Craft;
using Cratewing.Sound;
using Cratewing.Tests.Support;
using Cratewing.World;

namespace Cratewing.Tests.Craft;

/// <summary>
/// A small level for the craft: camera, sound controller, canvas, the craft as the level builds it and
/// equipped from the record, and a level controller that stays out of play so only the craft runs.
/// Frames are one physics step (0.02 s) long.
/// </summary>
public sealed class CraftRig
{
    public const float Step = 0.02f;

    private CraftRig(Scenario scenario, level_design level, PickupTemplates pickups)
    {
        Scenario = scenario;
        Level = level;
        Pickups = pickups;
    }

    public Scenario Scenario { get; }

    public level_design Level { get; }

    public PickupTemplates Pickups { get; }

    public Scene Scene => Scenario.Scene;

    public SceneObject Plane => Level.plane;

    public shooting Gun => Plane.Transform.GetChild(0).SceneObject.Get<shooting>()!;

    public SceneObject Picture => Plane.Transform.GetChild(1).SceneObject;

    public helth_machanic Health => Plane.Get<helth_machanic>()!;

    public player_plane_power_machanic Power => Plane.Get<player_plane_power_machanic>()!;

    public joystick Stick => Plane.Get<joystick>()!;

    public laser_machanic Squad => Level.special_gun.Get<laser_machanic>()!;

    /// <summary>The first-plane record the game starts with: gun level 1, upgrades of 5, co-pilot 0 owned, no special gun.</summary>
    public static void DefaultRecord()
    {
        PlayerData.player_data = new[,] { { 1, 5, 5, 5, 5, 0 }, { 1, 8, 8, 8, 8, 0 }, { 1, 10, 10, 10, 10, 0 } };
        PlayerData.player_current_plane = 0;
        PlayerData.current_co_pilot = 0;
        PlayerData.current_special_gun = 0;
        PlayerData.co_pilot_price = [0, 700, 1300];
        PlayerData.special_gun_price = [200, 700, 1400];
        PlayerData.sfx = 1;
        PlayerData.music = 0;
        player_score.gen_score = 0;
    }

    /// <param name="record">Changes to the default record before the level is built.</param>
    /// <param name="more">Extra objects for the scene, built after the craft.</param>
    /// <param name="stickSpeed">The stick speed in the settings store.</param>
    public static CraftRig Build(Action? record = null, Action<Scene>? more = null, float stickSpeed = 3.5f)
    {
        DefaultRecord();
        record?.Invoke();
        level_design level = null!;
        PickupTemplates pickups = null!;
        var scenario = Scenario.Build(scene =>
        {
            scene.Engine.Settings.SetFloat(SettingsKeys.InputSensor, stickSpeed);
            var camera = SceneKit.Camera(scene, Rgba.Black);
            camera.Add(new Animator { Animations = [new ShakeAnimation(screen_shake.ShakeTrigger)] });
            camera.Add(new screen_shake());
            var sound = scene.Create("sound_manager");
            sound.Tag = "sound_manager";
            sound.Add(new audio_controller());
            var canvas = SceneKit.Canvas(scene);
            Counter(scene, canvas.Transform, "coin_score");
            Counter(scene, canvas.Transform, "dimond_score");
            var levelObject = scene.Create("level");
            levelObject.Tag = "level_d";
            levelObject.SetActive(false);
            level = levelObject.Add(new level_design { magnet_power = 6 });
            pickups = PickupTemplates.Build();
            CraftBuilder.Place(scene, canvas.Transform, level, pickups);
            CraftEquipment.Equip(level);
            more?.Invoke(scene);
        }, frameTime: Step);
        // The controller stays out of play, so the craft gets its links by hand.
        level_design.player_plane_position = level.plane.Transform;
        level.plane.Get<player_plane_power_machanic>()!.level_Design = level;
        level.plane.Transform.GetChild(1).SceneObject.Get<magnet_machanic>()!.level_Design = level;
        scenario.Frames(1);
        return new CraftRig(scenario, level, pickups);
    }

    /// <summary>Whether the camera is shaking now.</summary>
    public bool Shaking => Scene.FindWithTag("MainCamera")!.Get<Animator>()!.IsPlaying(screen_shake.ShakeTrigger);

    public Label CounterLabel(string tag) => Scene.FindWithTag(tag)!.Get<Label>()!;

    private static void Counter(Scene scene, Transform canvas, string tag)
    {
        var label = SceneKit.Label(scene, canvas, "0", new Vector2(500, 300), 24);
        label.Tag = tag;
        label.Add(new player_score { score = label.Get<Label>()! });
    }

    /// <summary>Puts a copy of a template right on the plane, so it touches it on the next step.</summary>
    public SceneObject Touch(SceneObject template) => Scene.Instantiate(template, Plane.Transform.Position);

    /// <summary>A target that can be hit: a tagged object with hit points, a body and a trigger box.</summary>
    public static SceneObject Target(Scene scene, string tag, int health, Vector3 at, Vector2? size = null)
    {
        var target = scene.Create(tag);
        target.Tag = tag;
        target.Transform.Position = at;
        target.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        target.Add(new BoxArea { Size = size ?? new Vector2(0.6f, 0.6f), IsTrigger = true });
        target.Add(new helth_machanic { total_helth_value = health });
        return target;
    }

    public List<SceneObject> Tagged(string tag)
    {
        var found = new List<SceneObject>();
        Scene.FindAllWithTag(tag, found);
        return found;
    }
}
