using System.Numerics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Art;

/// <summary>
/// One particle of an effect at one moment. Offset and size are in units of the effect's size; the
/// picture keeps its proportions with its longer side <see cref="Size"/> long.
/// </summary>
public readonly record struct Particle(string Picture, Vector2 Offset, float Size, float Rotation, Rgba Colour, float Alpha, bool Glow);
