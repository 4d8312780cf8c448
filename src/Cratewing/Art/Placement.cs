namespace Cratewing.Art;

/// <summary>The placement a painter had before <see cref="Painter.Place"/>; disposing it puts it back.</summary>
public readonly struct Placement : IDisposable
{
    private readonly Painter _painter;
    private readonly Similarity _toPixels;

    internal Placement(Painter painter, Similarity toPixels)
    {
        _painter = painter;
        _toPixels = toPixels;
    }

    public void Dispose() => _painter.Restore(_toPixels);
}
