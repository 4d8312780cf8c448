namespace Cratewing.Platform.Services;

/// <summary>Reads a picture's opacity at a point given in 0..1 across (u, left to right) and down (v, top to bottom).</summary>
public interface IPictureAlpha
{
    float AlphaAt(string picture, float u, float v);
}
