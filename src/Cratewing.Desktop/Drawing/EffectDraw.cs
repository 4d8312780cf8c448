using System.Numerics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Desktop.Drawing;

/// <summary>A playing particle effect with its object's world placement this frame.</summary>
internal readonly record struct EffectDraw(ParticleEffect Effect, Vector2 Position, float Rotation, float Scale);
