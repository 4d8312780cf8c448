using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>The whole seconds left of one timed power-up, written under its indicator; blank while it is off.</summary>
public sealed class PowerTimeLabel : Behaviour
{
    public player_plane_power_machanic Power = null!;
    public PowerKind Kind;
    public Label Label = null!;
    private int _shown;

    public override void OnFrame()
    {
        var left = Power.Exists ? (int)MathF.Ceiling(Power.TimeLeft(Kind)) : 0;
        // The text is only rebuilt when the number changes, so a steady frame makes no new strings.
        if (left == _shown)
            return;
        _shown = left;
        Label.Text = left > 0 ? NumberText.Of(left) : "";
    }
}
