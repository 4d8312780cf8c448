namespace Cratewing.Desktop.Drawing;

/// <summary>One of the two bundled faces at one rasterized pixel size.</summary>
public readonly record struct FaceSize(bool Bold, int Pixels);
