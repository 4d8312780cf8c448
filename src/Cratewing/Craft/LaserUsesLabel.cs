using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>The laser squad's uses left in this level, shown on its button.</summary>
public sealed class LaserUsesLabel : Behaviour
{
    public laser_machanic Squad = null!;
    public Label Label = null!;
    private int _shown;

    public override void OnFrame()
    {
        var left = Squad.Exists ? Squad.UsesLeft() : 0;
        if (left == _shown)
            return;
        _shown = left;
        Label.Text = left > 0 ? "x" + NumberText.Of(left) : "";
    }
}
