using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Autoplay;

/// <summary>
/// Gets from the main menu into a level as a new player would: accepts the privacy panel if it is
/// shown, puts off the rating prompt if that is shown (it lies over the menu), then presses play (the menu's first sliding button, tagged "ui_b_1"), which slides across
/// and opens the loading screen of the selected level.
/// </summary>
public sealed class MenuPilot
{
    /// <summary>The name of the menu operation the privacy panel's accept button is bound to.</summary>
    public const string AcceptOperation = "privacyPolicyAccepted";

    /// <summary>The name of the rating prompt's operation its "later" button is bound to.</summary>
    public const string LaterOperation = "later";

    // A press of play starts a slide of a few seconds; only if nothing came of it is it pressed again.
    private const double PlayAgainAfter = 6;

    private Scene? _scene;
    private Button? _accept;
    private Button? _later;
    private double _lastPlay = double.NegativeInfinity;

    public void Drive(Scene scene, PilotHands hands)
    {
        var clock = scene.Engine.Time.Clock;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _accept = SceneSearch.First<Button>(scene, static b => b.OnClick?.Method.Name == AcceptOperation);
            _later = SceneSearch.First<Button>(scene, static b => b.OnClick?.Method.Name == LaterOperation);
            _lastPlay = double.NegativeInfinity;
        }
        if (hands.Tapping)
            return;
        foreach (var window in (ReadOnlySpan<Button?>)[_accept, _later])
        {
            if (HudButtons.Usable(window))
            {
                hands.Tap(window!.Rect.Centre);
                return;
            }
        }
        if (clock - _lastPlay < PlayAgainAfter || scene.FindWithTag(Tags.UiB1) is not { } play)
            return;
        if (SceneSearch.First<Button>(play.Transform) is { } button && HudButtons.Usable(button))
        {
            _lastPlay = clock;
            hands.Tap(button.Rect.Centre);
        }
    }
}
