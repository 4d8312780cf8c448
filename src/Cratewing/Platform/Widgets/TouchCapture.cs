using System.Numerics;

namespace Cratewing.Platform.Widgets;

/// <summary>A touch held by a control, and where the touch began.</summary>
internal readonly record struct TouchCapture(int Id, Control Control, Vector2 Start);
