using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Sound;
using Cratewing.World;

namespace Cratewing.Enemies;

/// <summary>
/// An enemy plane, tagged "enemy_pln": crosses the view firing bursts and drops coins and an
/// extra pickup when destroyed.
/// </summary>
public sealed class enemy_plane : Behaviour
{
    /// <summary>The extra pickup is drawn from this many first entries of <see cref="extra_something_boost"/>.</summary>
    public const int ExtraPickupChoices = 5;

    public audio_controller? adc;
    public SceneObject? enemy_plane_bullet;
    public int bullet_shooting_number;
    public bool shooting_bullet;
    public SceneObject? enemy_explod_particle_system;
    public screen_shake? sk;
    public SceneObject? tmp_object;
    public int bullet_impact_number;
    public SceneObject? coin;
    public SceneObject[] extra_something_boost = [];

    private float _viewRight;

    public override void OnFirstFrame()
    {
        adc = SceneLinks.SoundController(this);
        _viewRight = ViewEdge.RightOf(Scene);
        shooting_bullet = false;
        sk = SceneLinks.CameraShake(this);
    }

    public override void OnPhysicsStep()
    {
        if (!shooting_bullet)
            RunRoutine(shoot_bullet);
    }

    /// <summary>A shot is heard while the plane can be seen: not before it enters the view, nor once blown up.</summary>
    private void ShotHeard()
    {
        if (Transform.Position.X < _viewRight && SceneObject.Get<Sprite>() is { Visible: true })
            adc?.enemy_shooting_sound();
    }

    /// <summary>One burst: the bullets 0.7 s apart (step i fires bullet i), then a 2 s rest.</summary>
    public static readonly RoutineSteps shoot_bullet = static (owner, i, _) =>
    {
        var plane = (enemy_plane)owner;
        if (i == 0)
            plane.shooting_bullet = true;
        if (i < plane.bullet_shooting_number)
        {
            plane.FireOne();
            return Wait.Seconds(0.7f);
        }
        if (i == plane.bullet_shooting_number)
            return Wait.Seconds(2);
        plane.shooting_bullet = false;
        return null;
    };

    private void FireOne()
    {
        if (enemy_plane_bullet == null)
            return;
        // Shots come back to the scene's queue for their template when they go, and leave it as fresh copies.
        tmp_object = Scene!.QueueFor(enemy_plane_bullet).Take(Transform.Position);
        if (tmp_object.Get<enemy_bullet_machanic>() is { } bullet)
            bullet.enemy_bullet_impact = bullet_impact_number;
        ShotHeard();
    }

    /// <summary>Destroys the plane with its drops.</summary>
    public void enemy_explod()
    {
        if (SceneObject.Get<BoxArea>() is { } area)
        {
            area.IsTrigger = false;
            area.Enabled = false;
        }
        adc?.enemy_plane_explod_sound();
        var p = Transform.Position;
        Drop(coin, new Vector3(p.X, p.Y + 0.1f, 0));
        Drop(coin, new Vector3(p.X + 0.5f, p.Y, 0));
        Drop(coin, new Vector3(p.X - 0.5f, p.Y - 0.15f, 0));
        if (SceneObject.Tag == Tags.EnemyPln)
            DropExtra(p);
        Engine.Log.Debug("1");
        Drop(enemy_explod_particle_system, p);
        if (sk != null)
            sk.RunRoutine(screen_shake.screen_shake_loop, 2);
        if (SceneObject.Get<Sprite>() is { } sprite)
            sprite.Visible = false;
        SceneObject.Destroy(1);
    }

    private void DropExtra(Vector3 at)
    {
        var r = Engine.Random.Range(0, ExtraPickupChoices - 1);
        if (r < extra_something_boost.Length)
        {
            Drop(extra_something_boost[r], at);
            return;
        }
        Engine.Log.Write($"{SceneObject.Name} has {extra_something_boost.Length} extra pickups, needs {ExtraPickupChoices}: no extra dropped.");
    }

    private void Drop(SceneObject? template, Vector3 at)
    {
        if (template != null)
            Scene!.QueueFor(template).Take(at);
    }
}
