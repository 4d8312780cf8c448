using System.Numerics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Desktop.Drawing;

/// <summary>A sprite with its object's world placement this frame and its place in scene order.</summary>
internal readonly record struct SpriteDraw(Sprite Sprite, Vector3 Position, float Rotation, Vector2 Scale, int Sequence);
