using Cratewing.Level;
using Cratewing.Platform;

namespace Cratewing.Menus;

/// <summary>
/// Ends the attract mode's demo and goes back to the menu when the player presses, clicks or touches
/// anything, when the level ends (before its result page could credit anything) or after <see cref="LongestSeconds"/>.
/// </summary>
public sealed class DemoExit : Behaviour
{
    public const double LongestSeconds = 90;

    private double _played;
    private level_design? _level;

    public override void OnFirstFrame() => _level = Scene!.FindWithTag(Tags.LevelD)?.Get<level_design>();

    public override void OnFrame()
    {
        if (Engine.Demo is not { Returning: false } demo)
            return;
        _played += Time.UnscaledFrameTime;
        if (demo.PlayerTouched || _played >= LongestSeconds || _level is { level_complete_flag: true } or { game_over_flag: true })
            DemoRun.Return(Engine);
    }
}
