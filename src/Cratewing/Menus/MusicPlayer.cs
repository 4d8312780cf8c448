using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Sound;

namespace Cratewing.Menus;

/// <summary>
/// The extras page's music player: steps through the game's music and loops, one channel per track,
/// and plays or stops the one shown. While it plays, the menu music waits.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    public List<SoundChannel> Tracks = [];

    public List<string> Titles = [];

    public audio_controller adc = null!;

    public int Track;

    public bool IsPlaying => Tracks.Count > 0 && Tracks[Track].IsPlaying;

    public string Title => Titles.Count > 0 ? $"{Track + 1} / {Titles.Count}  {Titles[Track]}" : "";

    /// <param name="selector">1 the next track, 2 the previous one; the new track plays if one was playing.</param>
    public void Step(int selector)
    {
        if (StoreCarousel.Step(Track, selector, Tracks.Count) is not { } next)
            return;
        var playing = IsPlaying;
        Tracks[Track].Stop();
        Track = next;
        if (playing)
            Tracks[Track].Play();
    }

    public void PlayStop()
    {
        if (Tracks.Count == 0)
            return;
        if (IsPlaying)
        {
            Tracks[Track].Stop();
            adc.ui_background_music_play();
            return;
        }
        adc.ui_background_music_1.Stop();
        Tracks[Track].Play();
    }

    /// <summary>Stops the player and gives the menu its music back, as the extras page closes.</summary>
    public void Stop()
    {
        foreach (var channel in Tracks)
            channel.Stop();
        adc.ui_background_music_play();
    }
}
