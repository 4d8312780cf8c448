using Cratewing.Platform.Visuals;

namespace Cratewing.Platform.Widgets;

/// <summary>A well-formed tag found in rich text, spanning [Start, End) of the markup.</summary>
internal readonly record struct MarkupTag(int Start, int End, string Name, bool Closing, Rgba Colour, float Size)
{
    /// <summary>True once the tag has a partner; unpaired tags are shown as text.</summary>
    public bool Paired { get; init; }
}
