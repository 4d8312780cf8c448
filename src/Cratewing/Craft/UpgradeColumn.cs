namespace Cratewing.Craft;

/// <summary>Columns of a plane's row in the player record's upgrade table.</summary>
public static class UpgradeColumn
{
    public const int GunLevel = 0;

    /// <summary>Bullet-boost seconds, and the boosted gun's base damage.</summary>
    public const int Boost = 1;
    public const int Magnet = 2;
    public const int Shield = 3;
    public const int Laser = 4;
}
