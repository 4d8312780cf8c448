namespace Cratewing.Platform.Services;

/// <summary>Treats every picture as fully opaque; for hosts without pictures.</summary>
public sealed class OpaquePictures : IPictureAlpha
{
    public static OpaquePictures Instance { get; } = new();

    public float AlphaAt(string picture, float u, float v) => 1;
}
