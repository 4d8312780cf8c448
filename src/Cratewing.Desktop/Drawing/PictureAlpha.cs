using System.Collections.Concurrent;
using Cratewing.Art;
using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Picture opacity for widgets with an alpha hit threshold. A picture that is not known reads as opaque,
/// so a missing picture still takes presses.
/// </summary>
public sealed class PictureAlpha(Func<string, AlphaMask?> find) : IPictureAlpha
{
    private readonly ConcurrentDictionary<string, AlphaMask?> _masks = new(StringComparer.Ordinal);

    /// <summary>From the pictures the window draws.</summary>
    public static PictureAlpha Of(PictureStore pictures) => new(name => pictures.Get(name)?.Alpha);

    /// <summary>Bakes each picture the first time it is asked about, for runs without a window.</summary>
    public static PictureAlpha BakingOnDemand() =>
        new(name => PictureCatalogue.Names.Contains(name) ? AlphaMask.Of(PictureCatalogue.Bake(name)) : null);

    public float AlphaAt(string picture, float u, float v) =>
        _masks.GetOrAdd(picture, find) is { } mask ? mask.At(u, v) : 1;
}
