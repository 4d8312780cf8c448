using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// A plane collects coins, diamonds, magnets and wind through one handler: <see cref="player_plane_power_machanic"/>
/// or the lighter <see cref="player_coin_collect"/>. Both on one plane would count every coin twice, so the second
/// one added stops the build.
/// </summary>
internal static class PickupHandlers
{
    public static void RefuseSecond<TOther>(Behaviour adding, SceneObject plane) where TOther : Behaviour
    {
        if (plane.Get<TOther>() != null)
        {
            throw new InvalidOperationException(
                $"The plane '{plane.Name}' already carries {typeof(TOther).Name}; adding {adding.GetType().Name} too would count every coin twice.");
        }
    }
}
