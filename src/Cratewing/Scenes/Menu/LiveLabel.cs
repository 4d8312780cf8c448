using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// A label whose text follows a value every frame (a plane's name, a button's caption): an English text, or with
/// <see cref="Values"/> a template filled with them. The label looks its language up again only when they change.
/// </summary>
public sealed class LiveLabel : Behaviour
{
    public Func<string> Text = () => "";

    public Func<object[]>? Values;

    public override void OnFrame()
    {
        if (SceneObject.Get<Label>() is not { } label)
            return;
        if (Values != null)
            label.SetFormat(Text(), Values());
        else
            label.Text = Text();
    }
}
