namespace Cratewing.Craft;

/// <summary>One bullet of a volley: its offset from the muzzle, its turn in degrees, how much it is enlarged
/// and how much extra damage it carries.</summary>
public readonly record struct GunShot(float Dx, float Dy, float Angle, float Enlarge = 0, int ExtraImpact = 0);
