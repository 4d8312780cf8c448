using System.Globalization;
using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>The laser squad's uses left in this level, shown on its button.</summary>
public sealed class LaserUsesLabel : Behaviour
{
    public laser_machanic squad = null!;
    public Label label = null!;
    private int _shown;

    public override void OnFrame()
    {
        var left = squad.Exists ? squad.uses_left() : 0;
        if (left == _shown)
            return;
        _shown = left;
        label.Text = left > 0 ? "x" + left.ToString(CultureInfo.InvariantCulture) : "";
    }
}
