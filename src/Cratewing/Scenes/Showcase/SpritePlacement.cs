using System.Numerics;

namespace Cratewing.Scenes.Showcase;

/// <summary>Where one of the gallery's extra sprites sits: its picture, world position and size, and turn in degrees.</summary>
public readonly record struct SpritePlacement(string Picture, Vector2 Position, Vector2 Size, float Rotation);
