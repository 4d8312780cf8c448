using Cratewing.Craft;
using Cratewing.Platform;

namespace Cratewing.Autoplay;

/// <summary>
/// The craft's buttons the pilot presses besides fire: the laser squad and the ultra boost. They are
/// found through the behaviours they are bound to; a level without the squad or the boost simply
/// has no such button.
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
}
