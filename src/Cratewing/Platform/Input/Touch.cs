using System.Numerics;

namespace Cratewing.Platform.Input;

/// <summary>A finger or the mouse: its id, phase this frame and position in canvas units.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position);
