using System.Globalization;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Input;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;
using Cratewing.Scenes.Craft;
using Cratewing.Scenes.Levels;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// A replay the player asked to watch from the game (the replay list, a result page's Watch): it plays in the
/// window over the game, which waits as it stands. The pause action pauses it, the back action (or its end)
/// returns to the game; a band along the bottom says so with the keys the player has bound.
/// </summary>
internal sealed class WatchedReplay(ReplayWatch watch, DesktopInput viewer, InputState keys, ToastPainter painter, string hint, string pausedHint, IAudioOutput audio)
{
    private readonly Toast _band = new();
    private long _frame;

    /// <summary>Opens the replay at <paramref name="path"/>; a replay that cannot be played is one log line and nothing opens.</summary>
    public static WatchedReplay? Open(string path, GameHost game, SceneRegistry scenes, SceneDrawer drawer, FontCache fonts, IAudioOutput audio)
    {
        var services = game.Engine.Services;
        ReplayWatch? watch;
        try
        {
            watch = ReplayWatch.Open(path, services, scenes, scene => scene is >= 1 and <= LevelScene.Count, LevelEnding.Referee(), out var problem);
            if (watch == null)
            {
                services.Log.Write($"Cannot play the replay {path}: {problem}.");
                return null;
            }
        }
        catch (BehaviourFaultException e)
        {
            services.Log.Write($"The replay {path} stopped: {e}");
            return null;
        }
        watch.Host.Engine.RethrowFaults = false;
        // The replay's settings are the recorded ones; how large the player reads text is the player's.
        watch.Host.Engine.TextScale = game.Engine.TextScale;
        watch.Host.Engine.Texts = game.Engine.Texts;
        watch.Host.Draw = scene => drawer.Draw(scene, GameWindow.PictureBox);
        var bindings = KeyCaption.Load(game.Engine.Settings);
        var hint = string.Format(CultureInfo.InvariantCulture, game.Engine.Texts.Of("Replay   {0}: pause   {1}: back"),
            KeyCaption.Of(bindings, GameAction.Pause), KeyCaption.Of(bindings, GameAction.Back));
        var pausedHint = hint + "   " + game.Engine.Texts.Of("(paused)");
        return new WatchedReplay(watch, new DesktopInput(() => GameWindow.PointerBox), new InputState(game.Engine.Bindings), new ToastPainter(fonts), hint, pausedHint, audio);
    }

    /// <summary>One window frame of the replay; false once the viewer is back in the game.</summary>
    public bool Frame(float seconds, SceneDrawer drawer)
    {
        keys.Clear();
        viewer.Poll(keys, ++_frame);
        if (keys.ActionWentDown(GameAction.Back))
            return Close();
        if (keys.ActionWentDown(GameAction.Pause))
            watch.Paused = !watch.Paused;
        if (watch.Paused)
        {
            // A paused replay runs no frame, so it stays exactly as recorded; its picture and sound go on.
            drawer.Draw(watch.Host.Scene, GameWindow.PictureBox);
            audio.Advance(seconds);
        }
        else
        {
            watch.RunFrame();
        }
        _band.Show(watch.Paused ? pausedHint : hint);
        painter.Draw(_band, GameWindow.PictureBox);
        return watch.HasFrames || Close();
    }

    private bool Close()
    {
        watch.Dispose();
        return false;
    }
}
