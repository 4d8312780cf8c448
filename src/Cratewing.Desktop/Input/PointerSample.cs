using System.Numerics;

namespace Cratewing.Desktop.Input;

/// <summary>A finger or mouse button that is down this frame, at a position in canvas units.</summary>
public readonly record struct PointerSample(int Id, Vector2 Position);
