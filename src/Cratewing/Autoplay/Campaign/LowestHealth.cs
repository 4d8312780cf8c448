using Cratewing.Craft;
using Cratewing.Platform;

namespace Cratewing.Autoplay.Campaign;

/// <summary>
/// The lowest health the player's plane reached in a level while flying, as a whole percent of its
/// maximum. Health at or below 0 is not counted: the plane has it only before its first frame (its
/// hit points are filled then) and once it is shot down, which the level's result already tells.
/// </summary>
public sealed class LowestHealth
{
    private Scene? _scene;
    private helth_machanic? _plane;

    public int Percent { get; private set; } = 100;

    /// <summary>The figure for a level that ended so: a plane shot down reached 0.</summary>
    public int After(LevelOutcome outcome) => outcome == LevelOutcome.Completed ? Percent : 0;

    /// <summary>Looks at the plane after a frame; a new scene starts a new count.</summary>
    public void Sample(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _plane = null;
            Percent = 100;
        }
        _plane ??= scene.FindWithTag(Tags.Player)?.Get<helth_machanic>();
        if (_plane is not { total_helth_value: > 0, current_helth_value: > 0 } plane)
            return;
        var percent = (int)Math.Min(100L, 100L * plane.current_helth_value / plane.total_helth_value);
        Percent = Math.Min(Percent, percent);
    }
}
