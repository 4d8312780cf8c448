using Cratewing.Platform;

namespace Cratewing.Enemies;

/// <summary>
/// An enemy bullet, tagged "enemy_bullet": flies along its own leftward axis.
/// </summary>
public sealed class enemy_bullet_machanic : Behaviour
{
    /// <summary>Damage to the player's plane; an enemy plane overwrites it on each bullet it fires.</summary>
    public int enemy_bullet_impact;
    public bool flag;
    public float bullet_speed;
}
