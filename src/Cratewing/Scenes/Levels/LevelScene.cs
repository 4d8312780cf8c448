using System.Numerics;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes.Craft;
using Cratewing.Scenes.Enemies;
using Cratewing.Scenes.Worlds;
using Cratewing.Sound;
using Cratewing.World;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// Builds the scene of one level: scene i + 1 plays level index i. The build order is the creation
/// order, so the level controller, made last of the game's objects, is created after the craft it equips.
/// </summary>
public static class LevelScene
{
    public const int Count = 20;

    public static void Build(Scene scene, Func<string, SoundClip?> clips, int levelIndex)
    {
        var settings = LevelBook.Shipped[levelIndex];
        var world = WorldBook.Find(settings.world)!;
        Camera(scene, world);
        var adc = Sound(scene, clips, world);
        var level = new level_design { adc = adc };
        settings.ApplyTo(level);

        var pickups = PickupTemplates.Build();
        var enemies = EnemyTemplates.Build(scene, pickups);
        LevelWorld.Place(scene, enemies, adc, world);
        level.partical_system = StartSparkle(scene);

        var canvas = SceneKit.Canvas(scene, "hud");
        CraftBuilder.Place(scene, canvas.Transform, level, pickups);
        LevelHud.Place(scene, canvas.Transform, level);
        LevelIntro.Place(scene, canvas.Transform, levelIndex);
        LevelPages.Build(scene, level);

        var loadingCanvas = scene.Create("loading canvas");
        loadingCanvas.Add(new Canvas { SortOrder = LevelPages.CanvasOrder + 1 });
        level.loding_screen = LoadingScreen.Place(scene, loadingCanvas.Transform).Transform.Parent!.SceneObject;
    }

    /// <summary>The camera with the world's sky, and the world's moving detail after it.</summary>
    private static void Camera(Scene scene, WorldLook world)
    {
        var camera = SceneKit.Camera(scene, world.Clear, LevelGeometry.HalfHeight);
        camera.Transform.LocalPosition = new Vector3(LevelGeometry.CameraX, 0, 0);
        var view = camera.Get<Cratewing.Platform.Visuals.Camera>()!;
        var sky = SceneKit.Sprite(scene, world.Sky, Vector2.Zero, order: -100, parent: camera.Transform);
        sky.Get<Sprite>()!.Size = new Vector2(view.HalfWidth, view.HalfHeight) * 2.2f;
        DetailDrift.Place(scene, camera.Transform, world.Detail);
        camera.Add(new Animator { Animations = [new ShakeAnimation(screen_shake.ShakeTrigger)] });
        camera.Add(new screen_shake());
    }

    /// <summary>The sound object; each clip field gets the synthesized clip of the same name, the level music the world's loop.</summary>
    private static audio_controller Sound(Scene scene, Func<string, SoundClip?> clips, WorldLook world)
    {
        var holder = scene.Create("sound_manager");
        holder.Tag = Tags.SoundManager;
        var adc = new audio_controller();
        foreach (var field in typeof(audio_controller).GetFields())
        {
            if (field.FieldType == typeof(SoundClip))
                field.SetValue(adc, clips(field.Name == nameof(audio_controller.background_music) ? world.Music : field.Name));
        }
        return holder.Add(adc);
    }

    /// <summary>A burst of sparkles where the plane starts, played once as the level begins.</summary>
    private static SceneObject StartSparkle(Scene scene)
    {
        var sparkle = scene.Create("partical_system");
        sparkle.Transform.LocalPosition = PlaneAssembly.Start;
        sparkle.Add(new ParticleEffect { Kind = "sparkle", Duration = 1.6f, Size = 3 });
        return sparkle;
    }
}
