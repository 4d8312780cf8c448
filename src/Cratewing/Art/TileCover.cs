namespace Cratewing.Art;

/// <summary>How a shape covers a box of pixels, measured against two distance thresholds.</summary>
internal enum TileCover
{
    /// <summary>Every distance is above the outer threshold: nothing to paint.</summary>
    Outside,

    /// <summary>The box may meet the band between the thresholds: every pixel needs its own distance.</summary>
    Edge,

    /// <summary>Every distance is below the inner threshold: full coverage everywhere.</summary>
    Inside,
}
