using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Menus;

/// <summary>
/// The extras page's music player: steps through the game's music and loops, one channel per track,
/// and plays or stops the one shown. While it plays, the menu music waits.
/// </summary>
public sealed class music_player : Behaviour
{
    public List<SoundChannel> tracks = [];

    public List<string> titles = [];

    public audio_controller adc = null!;

    public int track;

    public bool IsPlaying => tracks.Count > 0 && tracks[track].IsPlaying;

    public string Title => titles.Count > 0 ? $"{track + 1} / {titles.Count}  {titles[track]}" : "";

    /// <param name="selector">1 the next track, 2 the previous one; the new track plays if one was playing.</param>
    public void step(int selector)
    {
        if (StoreCarousel.Step(track, selector, tracks.Count) is not { } next)
            return;
        var playing = IsPlaying;
        tracks[track].Stop();
        track = next;
        if (playing)
            tracks[track].Play();
    }

    public void play_stop()
    {
        if (tracks.Count == 0)
            return;
        if (IsPlaying)
        {
            tracks[track].Stop();
            adc.ui_background_music_play();
            return;
        }
        adc.ui_background_music_1.Stop();
        tracks[track].Play();
    }

    /// <summary>Stops the player and gives the menu its music back, as the extras page closes.</summary>
    public void stop()
    {
        foreach (var channel in tracks)
            channel.Stop();
        adc.ui_background_music_play();
    }
}
