using Cratewing.Autoplay;
using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// The main menu's attract mode: after <see cref="IdleSeconds"/> with no input while the menu is at rest
/// (no page, window or slide open), the game starts a demo of the selected level; when the demo
/// comes back, this hands the game back to the player.
/// </summary>
public sealed class AttractMode : Behaviour
{
    public const double IdleSeconds = 25;

    public main_menu_ui Menu = null!;

    private double _idle;

    public override void OnFrame()
    {
        // Frames run after the first frames, so the menu has opened on the demo's scratch settings by now.
        if (Engine.Demo is { Returning: true })
            DemoRun.Finish(Engine);
        var input = Engine.Input;
        if (input.AnyInput || !input.HasFocus)
        {
            _idle = 0;
            return;
        }
        _idle += Time.UnscaledFrameTime;
        if (_idle < IdleSeconds)
            return;
        _idle = 0;
        if (AtRest())
            DemoRun.Start(Engine, PlayerData.current_level + 1);
    }

    private bool AtRest() =>
        Menu.mainUIPlanel.ActiveInHierarchy && Menu.button_number == -1 && !Menu.ld_page.SceneObject.ActiveInHierarchy
        && SceneSearch.First<FocusScope>(Scene!, static s => s.Layer > 0 && s.SceneObject.ActiveInHierarchy) == null;
}
