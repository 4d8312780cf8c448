using System.Numerics;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// A co-pilot plane: flies in formation with the player's plane and fires five bursts of eleven shots.
/// Co-pilot 1 flies below the plane, 2 above it, 3 behind it firing a three-way fan; 4 has no part.
/// </summary>
public sealed class co_pilot : Behaviour
{
    public const int Bursts = 5;
    public const int ShotsPerBurst = 11;
    public const float BurstPause = 1;
    public const float ShotPause = 0.5f;

    /// <summary>The third co-pilot's fan: one straight shot and one either side, this many degrees off.</summary>
    public const float FanAngle = 12;

    /// <summary>The player's plane, shared by all co-pilots; taken from the level controller on the first frame.</summary>
    public static ref Transform? player_plane => ref RunState.Of<Shared>().player_plane;

    public SceneObject bullet = null!;
    public SceneObject? tmp;
    public int speed;
    public SceneObject? twins;
    public bool shoot_flag;
    public audio_controller? adc;

    /// <summary>Where this co-pilot flies relative to the plane; none for a co-pilot that stays put.</summary>
    public Vector2? FormationOffset => SceneObject.Tag switch
    {
        Tags.CoPilot1 => new Vector2(0, -1),
        Tags.CoPilot2 => new Vector2(0, 0.8f),
        Tags.CoPilot3 => new Vector2(-1.3f, 0.3f),
        _ => null,
    };

    private bool Flies => FormationOffset != null;

    public override void OnCreate() => adc = Scene?.FindWithTag(Tags.SoundManager)?.Get<audio_controller>();

    public override void OnFirstFrame()
    {
        player_plane = level_design.player_plane_position;
        shoot_flag = false;
        if (twins != null)
            Scene?.Instantiate(twins, Transform.Position);
        if (Flies)
            StartRoutine(shoot_bullet(1));
    }

    /// <summary>Starts one more firing routine.</summary>
    public void shooting() => StartRoutine(shoot_bullet(1));

    public override void OnPhysicsStep()
    {
        if (FormationOffset is not { } offset || player_plane is not { } plane || !SceneObject.Exists(plane.SceneObject))
            return;
        var target = new Vector2(plane.Position.X, plane.Position.Y) + offset;
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        Transform.Position = new Vector3(Planar.MoveTowards(here, target, speed * Time.PhysicsStep), 0);
    }

    public IEnumerator<Wait> shoot_bullet(int selector)
    {
        if (selector != 1)
            yield break;
        for (var burst = 0; burst < Bursts; burst++)
        {
            yield return Wait.Seconds(BurstPause);
            for (var shot = 0; shot < ShotsPerBurst; shot++)
            {
                Fire();
                shoot_flag = true;
                adc?.co_pilot_shooting_sound(true);
                yield return Wait.Seconds(ShotPause);
            }
            adc?.co_pilot_shooting_sound(false);
            shoot_flag = false;
        }
    }

    private void Fire()
    {
        if (Scene is not { } scene)
            return;
        // Shots come back to the co-pilot's queue when they go, and leave it again as fresh copies.
        var shots = scene.QueueFor(bullet);
        tmp = shots.Take(Transform.Position);
        if (SceneObject.Tag != Tags.CoPilot3)
            return;
        _ = shots.Take(Transform.Position, FanAngle);
        _ = shots.Take(Transform.Position, -FanAngle);
    }

    // The values above, one set per run (see RunState).
    private sealed class Shared
    {
        public Transform? player_plane;
    }
}
