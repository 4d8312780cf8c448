using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Input;

namespace Cratewing.Menus;

/// <summary>
/// Opens a level's pause page when the window loses the focus, so nothing happens to the plane while the
/// player is away, and lets the pause action open and close it. It goes through the level controller's
/// own pause and resume, so the page's buttons work as usual. A level that has ended is left alone.
/// </summary>
public sealed class LevelPauser : Behaviour
{

    private bool _hadFocus = true;
    private level_design? _level;

    public override void OnFirstFrame() => _level = Scene!.FindWithTag(Tags.LevelD)?.Get<level_design>();

    public override void OnFrame()
    {
        var input = Engine.Input;
        var lostFocus = _hadFocus && !input.HasFocus;
        _hadFocus = input.HasFocus;
        // A demo ends on any key, the back and pause keys among them: pausing it would take the menu's
        // time away as it comes back, since the time scale outlives the scene.
        if (_level is not { Exists: true } level || Engine.Demo != null)
            return;
        var pageInFront = FocusScope.Frontmost(level.Transform);
        var backPressed = input.ActionWentDown(GameAction.Back);
        if (backPressed && pageInFront != null)
        {
            pageInFront.Close?.Invoke();
            return;
        }
        if (level.level_complete_flag || level.game_over_flag)
            return;
        var pausePressed = input.ActionWentDown(GameAction.Pause);
        if (Time.TimeScale > 0 && (lostFocus || pausePressed || backPressed))
            level.pause_menu();
        else if (pausePressed && level.Transform.GetChild(ChildSlots.LevelPages.Pause).SceneObject.ActiveSelf)
            level.resume_game();
    }
}
