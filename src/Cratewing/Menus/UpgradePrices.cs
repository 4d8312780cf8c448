namespace Cratewing.Menus;

/// <summary>
/// What the next purchase of an upgrade costs, from the plane's level, cap, step and price unit
/// (integer divisions truncate toward zero).
/// </summary>
public static class UpgradePrices
{
    /// <summary>The gun: unit × L × (L + 1) ÷ 2 at gun level L.</summary>
    public static int Gun(int level, int unit) => unit * level * (level + 1) / 2;

    /// <summary>The step number n of a timed upgrade (bullet boost, magnet, shield).</summary>
    public static int TimedStep(int level, int cap, int step) => Math.Abs((cap - level) / step - 3);

    /// <summary>Bullet boost, magnet and shield: (n + 1) × unit.</summary>
    public static int Timed(int level, int cap, int step, int unit) => (TimedStep(level, cap, step) + 1) * unit;

    /// <summary>The laser's step number n: the step, not 3, is taken off inside the absolute value.</summary>
    public static int LaserStep(int level, int cap, int step) => Math.Abs((cap - level) / step - step);

    /// <summary>The laser: unit × (n + 1) × (n + 2) ÷ 2.</summary>
    public static int Laser(int level, int cap, int step, int unit)
    {
        var n = LaserStep(level, cap, step);
        return unit * (n + 1) * (n + 2) / 2;
    }
}
