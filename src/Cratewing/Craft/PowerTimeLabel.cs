using System.Globalization;
using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>The seconds left of one timed power-up, written under its indicator; blank while it is off.</summary>
public sealed class PowerTimeLabel : Behaviour
{
    public player_plane_power_machanic power = null!;
    public PowerKind kind;
    public Label label = null!;

    public override void OnFrame()
    {
        var left = power.Exists ? power.time_left(kind) : 0;
        label.Text = left > 0 ? MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture) : "";
    }
}
