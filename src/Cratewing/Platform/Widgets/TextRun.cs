using Cratewing.Platform.Visuals;

namespace Cratewing.Platform.Widgets;

/// <summary>A stretch of text drawn in one style; <see cref="Size"/> is the font size in canvas units.</summary>
public readonly record struct TextRun(string Text, Rgba Colour, bool Bold, float Size);
