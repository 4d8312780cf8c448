using Cratewing.Platform;

namespace Cratewing.Scenes.Menu;

/// <summary>A label whose text follows a value every frame (a plane's name, a button's caption).</summary>
public sealed class LiveLabel : Behaviour
{
    public Func<string> Text = () => "";

    public override void OnFrame()
    {
        if (SceneObject.Get<Label>() is { } label)
            label.Text = Text();
    }
}
