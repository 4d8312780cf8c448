namespace Cratewing.Desktop.Display;

/// <summary>
/// A one-line message the desktop shows over the game for a moment, fading out at the end; a newer
/// message replaces the one showing. Timed in real seconds, so it fades even while the game is paused.
/// </summary>
public sealed class Toast
{
    public const float ShowSeconds = 2.5f;
    public const float FadeSeconds = 0.5f;

    /// <summary>How long a message about the player's progress stays: long enough to be read mid-game.</summary>
    public const float NoticeSeconds = 6;

    private float _left;

    /// <summary>The message showing, or null when there is none.</summary>
    public string? Text { get; private set; }

    /// <summary>How opaque the message is now: 1 until its last half-second, then down to 0.</summary>
    public float Opacity => Text == null ? 0 : Math.Clamp(_left / FadeSeconds, 0, 1);

    public void Show(string text, float seconds = ShowSeconds)
    {
        Text = text;
        _left = seconds;
    }

    public void Advance(float seconds)
    {
        if (Text == null || !float.IsFinite(seconds) || seconds <= 0)
            return;
        _left -= seconds;
        if (_left <= 0)
            Text = null;
    }
}
