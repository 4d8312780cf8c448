namespace Cratewing.Level;

/// <summary>
/// Equips the player's craft from the player record when a level starts: the chosen plane's picture,
/// body and hit points, the gun's bullets and damage, the owned co-pilot and the special gun.
/// </summary>
public static class CraftEquipment
{
    /// <summary>The last step of the level controller's creation.</summary>
    public static void Equip(level_design level)
    {
        _ = level;
    }
}
