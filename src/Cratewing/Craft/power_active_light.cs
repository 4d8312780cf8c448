/*
 * Switches HUD indicators on and off by handing each public call's indicator and unlit shade to
 * one shared helper, which drives the effect and the tint. No lit state or timer is kept here, so
 * an indicator stays lit until a caller passes false.
 */
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>
/// The HUD's row of seven power-up indicators: a lit one plays its effect and shows in full colour, an
/// unlit one is grey.
/// </summary>
public sealed class power_active_light : Behaviour
{
    public static readonly Rgba Unlit = new(127, 127, 127);

    /// <summary>The life-boost indicator's own unlit shade.</summary>
    public static readonly Rgba LifeUnlit = new(80, 80, 80);

    public SceneObject? life_boost;
    public SceneObject? coin;
    public SceneObject? magnet_boost;
    public SceneObject? shield_boost;
    public SceneObject? bullet_boost;
    public SceneObject? bullet_level_boost;
    public SceneObject? laser_boost;

    /// <summary>
    /// Four indicators start unlit; life, coin and bullet level keep the look the scene gave them
    /// until their first call.
    /// </summary>
    public override void OnCreate()
    {
        magnet_boost_on_off(false);
        shield_boost_on_off(false);
        bullet_boost_on_off(false);
        laser_boost_on_off(false);
    }

    public void magnet_boost_on_off(bool flag) => Switch(magnet_boost, flag, Unlit);

    public void bullet_boost_on_off(bool flag) => Switch(bullet_boost, flag, Unlit);

    public void shield_boost_on_off(bool flag) => Switch(shield_boost, flag, Unlit);

    public void life_boost_on_off(bool flag) => Switch(life_boost, flag, LifeUnlit);

    public void coin_on_off(bool flag) => Switch(coin, flag, Unlit);

    public void bullet_level_boost_on_off(bool flag) => Switch(bullet_level_boost, flag, Unlit);

    public void laser_boost_on_off(bool flag) => Switch(laser_boost, flag, Unlit);

    private static void Switch(SceneObject? indicator, bool on, Rgba unlit)
    {
        // A missing indicator is skipped, so its slot may stay unassigned.
        if (!SceneObject.Exists(indicator))
            return;
        var effect = indicator!.Get<ParticleEffect>();
        if (on)
            effect?.Play();
        else
            effect?.Stop();
        // The picture is handled apart from the effect, so either may be absent. Switching life
        // off, for example, sets 80, 80, 80.
        if (indicator.Get<Image>() is { } picture)
            picture.Tint = on ? Rgba.White : unlit;
    }
}
