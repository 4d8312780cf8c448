namespace Cratewing.Desktop.Drawing;

/// <summary>Where one glyph sits in a font atlas and how it is placed on a line, in the atlas's pixels.</summary>
public readonly record struct AtlasGlyph(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);
