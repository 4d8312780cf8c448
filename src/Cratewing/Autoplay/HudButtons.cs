using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Autoplay;

/// <summary>
/// The level's buttons the pilot presses besides fire: the laser squad and the ultra boost, found
/// through the behaviours that hold them, and pause and resume, found by the level controller's
/// operations they are bound to. A level without one simply has no such button.
/// </summary>
public sealed class HudButtons
{
    private const double LookAgainAfter = 2;

    private Scene? _scene;
    private double _lookedAt = double.NegativeInfinity;

    public Button? Laser { get; private set; }

    public Button? UltraBoost { get; private set; }


    /// <summary>A button a tap would press now.</summary>
    public static bool Usable(Button? button) =>
        button is { Interactable: true, Visible: true } && SceneObject.Exists(button.SceneObject) && button.SceneObject.ActiveInHierarchy;

    /// <summary>Finds the buttons of a new scene, and looks again now and then for those not yet there.</summary>
    public void Refresh(Scene scene, double clock)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            Laser = UltraBoost = null;
            _lookedAt = double.NegativeInfinity;
        }
        if ((Laser != null && UltraBoost != null) || clock - _lookedAt < LookAgainAfter)
            return;
        _lookedAt = clock;
        Laser ??= SceneSearch.First<laser_machanic>(scene)?.laser_button;
        UltraBoost ??= SceneSearch.First<ultra_boost_power>(scene)?.ultra_power_button;
    }

    /// <summary>
    /// A button a tap would press now whose press calls the named operation of the level controller;
    /// looked up each time, since pages hold several (the pause page and the leave page both resume).
    /// </summary>
    public static Button? UsableBoundTo(Scene scene, string operation) =>
        SceneSearch.First<Button>(scene, b => Usable(b) && b.OnClick is { Target: level_design } click && click.Method.Name == operation);
}
