namespace Cratewing.Platform.Widgets;

/// <summary>An on-screen button; an image on the same object usually gives its look.</summary>
public sealed class Button : Clickable
{
    public Action? OnClick;

    protected override void Click() => OnClick?.Invoke();
}
