using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Replay;
using Cratewing.Sound;

namespace Cratewing.Menus;

/// <summary>
/// Asks the window to play a replay over the scene, which waits as it stands meanwhile. The scene's music is
/// stopped while the replay plays its own, and started again on the first frame the scene runs after it.
/// </summary>
public sealed class ReplayViewing : Behaviour
{
    public audio_controller? adc;

    private readonly List<SoundChannel> _stopped = [];
    private bool _waiting;

    public void Watch(string path)
    {
        adc ??= Scene?.FindWithTag(Tags.SoundManager)?.Get<audio_controller>();
        _stopped.Clear();
        foreach (var music in new[] { adc?.ui_background_music_1, adc?.background_music_1 })
        {
            if (music is { IsPlaying: true })
            {
                music.Stop();
                _stopped.Add(music);
            }
        }
        Engine.RequestWatch(path);
        _waiting = true;
    }

    /// <summary>Watches the newest replay of this scene: on a result page, the run just flown. Nothing happens when none was kept.</summary>
    public void WatchLatest()
    {
        var shelf = new ReplayShelf(Engine.Services.DataFolder.Path, Engine.Log);
        var number = Scene?.Number ?? -1;
        if (shelf.Files().LastOrDefault(f => ReplayShelf.SceneOf(System.IO.Path.GetFileName(f)) == number) is { } latest)
            Watch(latest);
    }

    public override void OnFrame()
    {
        // The window takes the request after the frame that made it and comes back when the viewer does.
        if (!_waiting || Engine.WatchRequest != null)
            return;
        _waiting = false;
        foreach (var music in _stopped)
            music.Play();
        _stopped.Clear();
    }
}
