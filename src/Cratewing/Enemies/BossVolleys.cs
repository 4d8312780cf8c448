namespace Cratewing.Enemies;

/// <summary>One bullet of a boss volley: an offset from the muzzle and the angle it flies at.</summary>
public readonly record struct VolleyShot(float Dx, float Dy, float Angle);

/// <summary>
/// The four boss volleys. An angle θ flies along (−cos θ, −sin θ): 0 straight left, negative up and
/// to the left, positive down and to the left. Angles are fixed in the world, whatever the boss does.
/// </summary>
public static class BossVolleys
{
    /// <summary>Three level bullets in a small cluster, two rising and two falling diagonals.</summary>
    public static readonly VolleyShot[] shoot =
    [
        new(0, 0.3f, 0), new(-0.5f, 0, 0), new(0, -0.3f, 0),
        new(0, 0.8f, -45), new(0, 0.5f, -45), new(0, -0.8f, 45), new(0, -0.5f, 45),
    ];

    /// <summary>The same shape 0.3 further left, its middle bullet at −0.7.</summary>
    public static readonly VolleyShot[] shoot_2 =
    [
        new(-0.3f, 0.3f, 0), new(-0.7f, 0, 0), new(-0.3f, -0.3f, 0),
        new(-0.3f, 0.8f, -45), new(-0.3f, 0.5f, -45), new(-0.3f, -0.8f, 45), new(-0.3f, -0.5f, 45),
    ];

    /// <summary>A shallow V fanned from +30 to −30 degrees.</summary>
    public static readonly VolleyShot[] shooting_mode_1 =
    [
        new(1.0f, 0.6f, 30), new(0.6f, 0.4f, 20), new(0.2f, 0.2f, 10), new(-0.2f, 0, 0),
        new(-0.6f, 0.2f, -10), new(-1.0f, 0.4f, -20), new(-1.4f, 0.6f, -30),
    ];

    /// <summary>The same V, fanned from −60 to +60; the steepest shots leave from the two ends.</summary>
    public static readonly VolleyShot[] shooting_mode_2 =
    [
        new(-0.6f, 0.2f, -10), new(-1.0f, 0.4f, -20), new(-1.4f, 0.6f, -30), new(-1.4f, 0.6f, -40),
        new(-1.4f, 0.6f, -50), new(-1.4f, 0.6f, -60), new(-0.2f, 0, 0), new(1.0f, 0.6f, 60),
        new(1.0f, 0.6f, 50), new(1.0f, 0.6f, 40), new(1.0f, 0.6f, 30), new(0.6f, 0.4f, 20),
        new(0.2f, 0.2f, 10),
    ];
}
