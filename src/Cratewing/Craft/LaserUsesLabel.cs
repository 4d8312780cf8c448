using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>The laser squad's uses left in this level, shown on its button.</summary>
public sealed class LaserUsesLabel : Behaviour
{
    public laser_machanic Squad = null!;
    public Label Label = null!;
    private int _shown;

    // The texts made once per count for the whole program, as the counters' are (an upgraded squad has well over a hundred uses).
    private static readonly string?[] Texts = new string?[4096];

    private static string UsesText(int left) =>
        (uint)left < Texts.Length ? Texts[left] ??= "x" + NumberText.Of(left) : "x" + NumberText.Of(left);

    // Every count this squad can show, made as the level opens.
    public override void OnFirstFrame()
    {
        for (var left = Math.Min(Squad.Exists ? Squad.UsesLeft() : 0, Texts.Length - 1); left > 0; left--)
            _ = UsesText(left);
    }

    public override void OnFrame()
    {
        var left = Squad.Exists ? Squad.UsesLeft() : 0;
        if (left == _shown)
            return;
        _shown = left;
        Label.Text = left > 0 ? UsesText(left) : "";
    }
}
