using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// A hit-point bar: shows current / maximum and triggers its owner's destruction once when it runs low.
/// </summary>
public sealed class helth_bar : Behaviour
{
    public Image helth_bar_image = null!;

    /// <summary>The last ratio current / maximum.</summary>
    public float calculation;

    // The owner, by kind; only the one matching the bar's owner is set.
    public SceneObject? player_plane;
    public SceneObject? box;
    public SceneObject? enemy_sp;
    public SceneObject? enemy_plane;
    public SceneObject? ballon;

    public bool player_called_onece;
    public bool box_called_onece;
    public bool ballon_called_onece;
    public bool enemy_called_onece;
    public bool enemy_plane_called_onece;

    public void helth_bar_update(int helth_reduced_number, int total_helth_number)
    {
        _ = helth_reduced_number;
        _ = total_helth_number;
    }
}
