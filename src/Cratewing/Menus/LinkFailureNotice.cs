using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Menus;

/// <summary>
/// Says on screen, in one line, that a page the menu tried to open (the privacy policy, the rating, the
/// game's page) could not be opened, and why; the line goes after a few seconds.
/// </summary>
public sealed class LinkFailureNotice : Behaviour
{
    public const string Lead = "Could not open the page: ";

    /// <summary>How long the line stays, in seconds.</summary>
    public const float Shown = 5;

    /// <summary>The line's backing strip; its child label carries the text.</summary>
    public SceneObject Strip = null!;

    public Label Line = null!;

    private float _left;

    public override void OnFrame()
    {
        if (Engine.System.TakeOpenFailure() is { } reason)
        {
            Line.Text = Lead + reason;
            _left = Shown;
        }
        else if (_left > 0)
        {
            _left -= Time.UnscaledFrameTime;
        }
        Strip.SetActive(_left > 0);
    }
}
