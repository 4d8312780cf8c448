using Cratewing.Art;

namespace Cratewing.Tests.Art;

/// <summary>Every catalogue picture baked once and shared by the tests that only read them.</summary>
internal static class BakedPictures
{
    private static readonly Lazy<Dictionary<string, Picture>> All = new(() =>
    {
        var names = PictureCatalogue.Names;
        var pictures = new Picture[names.Count];
        Parallel.For(0, names.Count, i => pictures[i] = PictureCatalogue.Bake(names[i]));
        return names.Select((n, i) => (n, pictures[i])).ToDictionary(p => p.n, p => p.Item2);
    });

    public static TheoryData<string> Names => [.. PictureCatalogue.Names];

    public static Picture Get(string name) => All.Value[name];
}
