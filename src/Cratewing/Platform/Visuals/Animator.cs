namespace Cratewing.Platform.Visuals;

/// <summary>
/// Animation parameters (bools and triggers) and the code animations they play. A trigger plays its
/// animation once from the start (again from the start if already playing) and is used up; a bool plays
/// its animation in a loop while true. The pose is applied as a change on top of wherever the game
/// moves the object, so game movement and animation never fight.
/// </summary>
public sealed class Animator : Behaviour
{
    public List<CodeAnimation> Animations = [];

    private readonly Dictionary<string, bool> _bools = [];
    private readonly HashSet<string> _triggers = [];
    private readonly List<Playing> _playing = [];

    // Plays that ended, reused by the next start: an animation restarts many times a level.
    private readonly List<Playing> _ended = [];
    private AnimationPose _applied = AnimationPose.Rest;

    /// <summary>Room for a parameter and a play of each animation, so setting them while the scene runs makes nothing.</summary>
    public override void OnCreate()
    {
        _bools.EnsureCapacity(Animations.Count);
        _triggers.EnsureCapacity(Animations.Count);
        _playing.EnsureCapacity(Animations.Count);
        for (var i = _ended.Count; i < Animations.Count; i++)
            _ended.Add(new Playing());
    }

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Whether the animation bound to a parameter is playing now.</summary>
    public bool IsPlaying(string parameter)
    {
        // A loop rather than a predicate: this runs every frame while a bool is on.
        foreach (var p in _playing)
        {
            if (p.Animation.Parameter == parameter)
                return true;
        }
        return false;
    }

    public override void OnFrame()
    {
        StartWanted();
        var dt = Time.FrameTime;
        var pose = AnimationPose.Rest;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var p = _playing[i];
            p.Time += dt;
            if (p.Time >= p.Animation.Duration)
            {
                if (p.Looping && GetBool(p.Animation.Parameter))
                {
                    p.Time %= Math.Max(p.Animation.Duration, 1e-3f);
                }
                else
                {
                    End(i);
                    continue;
                }
            }
            var step = p.Animation.Evaluate(p.Time);
            pose = new AnimationPose(pose.Offset + step.Offset, pose.Rotation + step.Rotation, pose.ScaleFactor * step.ScaleFactor);
        }
        Apply(pose);
    }

    private void StartWanted()
    {
        foreach (var animation in Animations)
        {
            if (_triggers.Remove(animation.Parameter))
                Restart(animation, looping: false);
            else if (GetBool(animation.Parameter) && !IsPlaying(animation.Parameter))
                Restart(animation, looping: true);
        }
        _triggers.Clear();
    }

    private void Restart(CodeAnimation animation, bool looping)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].Animation == animation)
                End(i);
        }
        Playing play;
        if (_ended.Count > 0)
        {
            play = _ended[^1];
            _ended.RemoveAt(_ended.Count - 1);
        }
        else
        {
            play = new Playing();
        }
        (play.Animation, play.Looping, play.Time) = (animation, looping, 0);
        _playing.Add(play);
    }

    private void End(int index)
    {
        _ended.Add(_playing[index]);
        _playing.RemoveAt(index);
    }

    private void Apply(AnimationPose pose)
    {
        if (pose == _applied)
            return;
        var t = Transform;
        var scale = _applied.ScaleFactor == 0 ? t.LocalScale : t.LocalScale / _applied.ScaleFactor;
        t.LocalPosition += pose.Offset - _applied.Offset;
        t.LocalRotation += pose.Rotation - _applied.Rotation;
        t.LocalScale = scale * pose.ScaleFactor;
        _applied = pose;
    }

    private sealed class Playing
    {
        public CodeAnimation Animation = null!;
        public bool Looping;
        public float Time;
    }
}
