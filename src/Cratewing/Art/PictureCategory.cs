namespace Cratewing.Art;

/// <summary>Where a picture is used, which is also how the gallery groups them.</summary>
public enum PictureCategory
{
    /// <summary>Sprites of things in the level: planes, targets, shots, pickups.</summary>
    World,

    /// <summary>Sky, clouds and the drifting background layers.</summary>
    Scenery,

    /// <summary>Particle and flash sprites, usually drawn additively or tinted.</summary>
    Effect,

    /// <summary>Menus, buttons, icons, bars and on-screen controls.</summary>
    Ui,
}
