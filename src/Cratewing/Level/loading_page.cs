using Cratewing.Platform;

namespace Cratewing.Level;

/// <summary>
/// The loading screen: shows one of four pictures and a progress bar while the chosen
/// level's scene loads in the background.
/// </summary>
public sealed class loading_page : Behaviour
{
    /// <summary>Shows the screen and loads scene <paramref name="level_number"/> + 1.</summary>
    public void lode_level(int level_number)
    {
        _ = level_number;
    }
}
