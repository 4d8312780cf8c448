using System.Globalization;

namespace Cratewing.Autoplay.Campaign;

/// <summary>
/// How a campaign ended: finished (every level completed) or stalled (out of plays), the plays, the
/// flight minutes summed over the plays, the coins credited by completed levels and the purchases made.
/// </summary>
public sealed record CampaignSummary(bool Finished, int Plays, double FlightSeconds, int CoinsCredited, int Purchases)
{
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"campaign {(Finished ? "finished" : "stalled")} plays {Plays} minutes {FlightSeconds / 60:0.0} coins {CoinsCredited} purchases {Purchases}");

    public override string ToString() => Line;
}
