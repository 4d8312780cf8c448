namespace Cratewing.Art;

/// <summary>A colour at a position from 0 to 1 along a gradient.</summary>
public readonly record struct ColourStop(float At, Colour Colour);
