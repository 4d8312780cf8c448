namespace Cratewing.Craft;

/// <summary>The sections of the plane's timed routine, by their select number.</summary>
public enum PowerKind
{
    Magnet = 1,
    Wind = 2,
    BulletBoost = 3,
    Shield = 4,
    Cloud = 5,
}
