using System.Numerics;
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.Autoplay;

/// <summary>
/// Flies a level as a player would, through the stick, the fire key and taps on the craft's buttons.
/// Each frame it looks at the scene, picks where the plane should be, steers there and fires when a
/// target is in line; it sends the laser squad when a crowd or the boss is on screen, and presses the
/// ultra boost when it is charged and worth it. Once the result page offers the next level, it takes
/// it after a moment, so autoplay in the window goes on from level to level. Asked to, it pauses the game with the pause button and
/// resumes it from the pause page; a pause it did not make is left to the player.
/// </summary>
public sealed class LevelPilot
{
    // The laser squad is saved for a crowd of targets or the boss.
    private const int CrowdForLaser = 5;
    private const int CrowdForBoost = 2;
    private const double BoostInterval = 8;
    private const float OpenReachMargin = 1.6f;

    /// <summary>Game seconds the result page is left up before the next level is pressed.</summary>
    public const double ResultShownFor = 2;

    /// <summary>Game seconds between two looks at the scene.</summary>
    public const double LookInterval = 0.06;

    private readonly Survey _survey = new();
    private readonly FlightPlanner _planner = new();
    private readonly FireControl _fire = new();
    private readonly HudButtons _buttons = new();
    private Scene? _scene;
    private double _lastBoost = double.NegativeInfinity;
    private bool _pausedByPilot;
    private double _nextLook = double.NegativeInfinity;
    private double? _nextOffered;

    public Survey Survey => _survey;

    /// <summary>Set to have the pilot pause the game; cleared, it resumes a pause it made.</summary>
    public bool HoldPaused { get; set; }

    /// <summary>Drives one frame; false when the scene is not a level (it has no level controller).</summary>
    public bool Drive(Scene scene, PilotHands hands)
    {
        if (scene.FindWithTag(Tags.LevelD) == null)
            return false;
        var time = scene.Engine.Time;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _planner.Reset();
            _lastBoost = double.NegativeInfinity;
            _pausedByPilot = false;
            _nextLook = double.NegativeInfinity;
            _nextOffered = null;
        }
        _buttons.Refresh(scene, time.Clock);
        if (PressPause(scene, time, hands) || PressNextLevel(scene, time.Clock, hands))
            return true;
        if (time.TimeScale <= 0 || scene.FindWithTag(Tags.Player) is not { } player
            || scene.FindWithTag(Tags.MainCamera)?.Get<Camera>() is not { } camera)
        {
            return true;
        }
        // The scene as seen now is what the last frame left; its clock is before this frame's time. Things
        // move on whole physics steps, so a speed measured against it is off by up to a step in a look.
        var clock = time.Clock - time.FrameTime;
        var view = ViewBox.Of(camera);
        var at = player.Transform.Position;
        var plane = new Vector2(at.X, at.Y);
        var stick = player.Get<joystick>();
        var speed = joystick.StoredSpeed(scene.Engine.Settings);
        // Like a player, the pilot takes a fresh look a few times a second and steers on in between.
        if (clock >= _nextLook || _planner.LastGoal is null)
        {
            _nextLook = clock + LookInterval;
            _survey.Look(scene, view, clock, Hurt(player));
            _planner.PlaneHalf = Footprint.TryMeasure(player, out _, out var planeHalf) ? planeHalf : FlightPlanner.RoughPlaneHalf;
            _planner.Plan(_survey.SightingSpan, plane, view, Reach(stick, view), speed);
            hands.Fire = _fire.ShouldFire(_survey.SightingSpan, plane, view, clock);
            PressSpecials(hands, clock);
        }
        hands.Axes = StickAxes.Toward(plane, _planner.LastGoal!.Value, speed);
        return true;
    }

    // True once the level is complete: the result page's next button is pressed a moment after it is offered.
    private bool PressNextLevel(Scene scene, double clock, PilotHands hands)
    {
        if (scene.FindWithTag(Tags.LevelD)?.Get<level_design>() is not { level_complete_flag: true })
            return false;
        if (hands.Tapping || clock < _nextLook)
            return true;
        _nextLook = clock + LookInterval;
        if (HudButtons.UsableBoundTo(scene, nameof(level_design.load_next_level)) is not { } next)
            return true;
        _nextOffered ??= clock;
        if (clock - _nextOffered >= ResultShownFor)
            hands.Tap(next.Rect.Centre);
        return true;
    }

    // How much of its hit points the plane has lost, 0 to 1.
    private static float Hurt(SceneObject player) =>
        player.Get<helth_machanic>() is { total_helth_value: > 0 } health
            ? Math.Clamp(1 - (float)health.current_helth_value / health.total_helth_value, 0, 1)
            : 0;

    // The stick's flying box; a plane steered some other way is kept off the view's edges.
    private static ViewBox Reach(joystick? stick, ViewBox view)
    {
        if (stick == null)
            return new ViewBox(view.Left, view.Right, view.Bottom + OpenReachMargin, view.Top - OpenReachMargin);
        var b = stick.Bounds;
        return new ViewBox(b.Left, b.Right, b.Bottom, b.Top);
    }

    // True while pausing or paused: the frame then belongs to the pause and resume buttons.
    private bool PressPause(Scene scene, GameTime time, PilotHands hands)
    {
        var paused = time.TimeScale <= 0;
        if (hands.Tapping)
            return paused || HoldPaused;
        if (HoldPaused && !paused && HudButtons.UsableBoundTo(scene, nameof(level_design.pause_menu)) is { } pause)
        {
            hands.Tap(pause.Rect.Centre);
            _pausedByPilot = true;
            return true;
        }
        if (!HoldPaused && paused && _pausedByPilot && HudButtons.UsableBoundTo(scene, nameof(level_design.resume_game)) is { } resume)
        {
            hands.Tap(resume.Rect.Centre);
            _pausedByPilot = false;
            _nextLook = double.NegativeInfinity;
            _nextOffered = null;
        }
        return paused;
    }

    private void PressSpecials(PilotHands hands, double clock)
    {
        if (hands.Tapping)
            return;
        var crowd = _survey.Targets;
        if (HudButtons.Usable(_buttons.Laser) && (_survey.BossInView || crowd >= CrowdForLaser))
        {
            hands.Tap(_buttons.Laser!.Rect.Centre);
        }
        else if (HudButtons.Usable(_buttons.UltraBoost) && clock - _lastBoost >= BoostInterval && (_survey.BossInView || crowd >= CrowdForBoost))
        {
            _lastBoost = clock;
            hands.Tap(_buttons.UltraBoost!.Rect.Centre);
        }
    }
}
