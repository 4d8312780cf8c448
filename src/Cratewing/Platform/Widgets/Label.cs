namespace Cratewing.Platform.Widgets;

/// <summary>Plain text, drawn as written in one style.</summary>
public sealed class Label : TextWidget;
