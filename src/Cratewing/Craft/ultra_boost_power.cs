using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// The ultra boost: counts collected coins and releases a boost effect at its logo each time enough are counted.
/// </summary>
public sealed class ultra_boost_power : Behaviour
{
    public SceneObject ultra_boost_logo = null!;
    public int coin_counter;
    public int power_active_coin_number;
    public SceneObject ultra_boost_particle_system = null!;
    public SceneObject? tmp_obj;

    /// <summary>The coin counter divided by 3.</summary>
    public int coin_counter_checker;
    public int last_counter_number;
    public bool flag;
    public Button ultra_power_button = null!;
    public SceneObject? for_referance_particle;

    public void coin_counter_updater()
    {
    }

    public void ultra_boost()
    {
    }
}
