using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Record;

namespace Cratewing.Level;

/// <summary>
/// Equips the player's craft from the player record when a level starts: the chosen plane's picture,
/// body and hit points, the gun's bullets and damage, the owned co-pilot and the special gun, and the shots they fire.
/// </summary>
public static class CraftEquipment
{
    /// <summary>The last step of the level controller's creation.</summary>
    public static void Equip(level_design level)
    {
        if (level.Scene is not { } scene || !SceneObject.Exists(level.plane))
            return;
        var p = PlayerData.player_current_plane;

        level.player_plane = ChildrenOf(level.player_plane_parent);
        level.player_plane_helth = level.player_plane.ConvertAll(t => t.Get<player_plane_basic_info>()?.plane_health ?? 0);
        if (At(level.player_plane, p) is { } planeTemplate)
            PlacePicture(scene, level.plane, planeTemplate);

        level.co_pilot = ChildrenOf(level.co_pilot_parent);
        level.player_normal_bullet = ChildrenOf(level.player_normal_bullet_parent);
        level.player_boost_bullet = ChildrenOf(level.player_boost_bullet_parent);
        level.special_gun_bullet = ChildrenOf(level.special_gun_bullet_parent);

        if (level.plane.Get<helth_machanic>() is { } health && p >= 0 && p < level.player_plane_helth.Count)
            health.total_helth_value = level.player_plane_helth[p];

        var copilot = PlayerData.current_co_pilot;
        SceneObject? flying = null;
        if (Owned(PlayerData.co_pilot_price, copilot) && At(level.co_pilot, copilot) is { } copilotTemplate && SceneObject.Exists(level.special_gun))
        {
            _ = scene.Instantiate(copilotTemplate, level.special_gun.Transform.Position);
            flying = copilotTemplate;
        }

        var squad = SceneObject.Exists(level.special_gun) ? level.special_gun.Get<laser_machanic>() : null;
        var gun = PlayerData.current_special_gun;
        if (squad?.laser_button is { } button)
            button.Interactable = Owned(PlayerData.special_gun_price, gun);

        shooting? mainGun = null;
        if (level.plane.Transform.ChildCount > 0 && level.plane.Transform.GetChild(ChildSlots.Plane.Gun).SceneObject.Get<shooting>() is { } shooter)
        {
            mainGun = shooter;
            shooter.bullet_number = p >= 0 && p < PlayerData.player_data.GetLength(0) ? PlayerData.player_data[p, UpgradeColumn.GunLevel] : 1;
            if (At(level.player_normal_bullet, p) is { } normal)
            {
                shooter.current_bullet = normal;
                shooter.current_bullet_impact_number = normal.Get<bullet_machanic>()?.bullet_impact_number ?? 0;
            }
            if (At(level.player_boost_bullet, p) is { } boost)
                shooter.boost_bullet = boost;
        }

        if (squad != null)
            squad.laser_bullet = At(level.special_gun_bullet, gun);
        ShotStock.Fill(scene, mainGun, flying, squad?.laser_bullet);
    }

    // The picture goes on the plane's picture object (its picture slot), so the plane's animations move it, and
    // at that object's place rather than the world origin, so it sits on the plane wherever the plane
    // starts. The plane's own box area takes the picture's size, a little inside its outline.
    private static void PlacePicture(Scene scene, SceneObject plane, SceneObject template)
    {
        var holder = plane.Transform.ChildCount > ChildSlots.Plane.Picture ? plane.Transform.GetChild(ChildSlots.Plane.Picture) : plane.Transform;
        _ = scene.Instantiate(template, holder.Position, 0, holder);
        if (template.Get<Sprite>() is { } sprite && plane.Get<BoxArea>() is { } area)
            area.Size = sprite.Size * 0.8f;
    }

    private static bool Owned(int[] prices, int index) => index >= 0 && index < prices.Length && prices[index] == 0;

    private static SceneObject? At(List<SceneObject> list, int index) => index >= 0 && index < list.Count ? list[index] : null;

    private static List<SceneObject> ChildrenOf(SceneObject? holder) =>
        holder == null ? [] : holder.Transform.Children.Select(c => c.SceneObject).ToList();
}
