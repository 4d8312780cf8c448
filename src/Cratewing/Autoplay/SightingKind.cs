namespace Cratewing.Autoplay;

/// <summary>How the pilot treats an object it sees.</summary>
public enum SightingKind
{
    /// <summary>Something to shoot; flying into it hurts, so it is also kept at a distance.</summary>
    Target,

    /// <summary>An enemy shot: only ever avoided.</summary>
    Hazard,

    /// <summary>A cloud takes the stick away for a second unless the shield is on.</summary>
    Cloud,

    /// <summary>Something to fly through.</summary>
    Pickup,
}
