namespace Cratewing.Art;

/// <summary>Border widths in pixels that stay unscaled when a picture is stretched; the middle stretches.</summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    public static NineSlice Uniform(int inset) => new(inset, inset, inset, inset);

    /// <summary>Only the ends are kept, for bars and tracks that stretch sideways.</summary>
    public static NineSlice Ends(int inset) => new(inset, 0, inset, 0);
}
