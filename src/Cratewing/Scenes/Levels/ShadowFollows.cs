using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Levels;

/// <summary>Keeps a drop shadow's text the same as its label's, so counters read on bright sky.</summary>
public sealed class ShadowFollows : Behaviour
{
    public Label Shadow = null!;
    public Label Text = null!;

    public override void OnFrame() => Shadow.Text = Text.Text;
}
