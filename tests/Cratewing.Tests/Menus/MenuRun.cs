using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Services;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Scenes.Menu;
using Cratewing.Tests.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Menus;

/// <summary>
/// The real main menu, headless: files can be laid out before it starts, presses go through the
/// canvas as taps and keys, and the record, settings and saves can be read back.
/// </summary>
internal sealed class MenuRun : IDisposable
{
    private readonly TempFolder _temp = new();

    public MenuRun(float frameTime = 1f / 30)
    {
        Folder = new FaultyDataFolder(new DiskDataFolder(_temp.Path));
        Services = PlatformServices.Headless(Folder, Settings, input: Input) with { Clock = Clock, System = System, Audio = Audio };
        // The menu's play button loads a level's scene; bare scenes stand in for the levels. Every clip is a long silence.
        Registry = new SceneRegistry().Register(0, scene => MainMenuScene.Build(scene, LongSilence));
        for (var level = 1; level <= 20; level++)
            Registry.Register(level, _ => { });
        Host = new GameHost(Services, Registry, frameTime);
        // Records laid out before the start are made with this run's folder and clock.
        RecordServices.Configure(Folder, Services.Log, Clock);
        // The shared slide flags outlive scenes; each run starts from the app's first values.
        ui_transaction.colided_end = false;
        ui_transaction.colided_1 = ui_transaction.colided_2 = ui_transaction.colided_3 = 0;
    }

    public FaultyDataFolder Folder { get; }

    public FixedClock Clock { get; } = new(new TimeSpan(10, 0, 0));

    public HeadlessSystem System { get; } = new();

    public HeadlessAudio Audio { get; } = new();

    public InMemorySettingsStore Settings { get; } = new();

    public ScriptedInput Input { get; } = new();

    public PlatformServices Services { get; }

    public SceneRegistry Registry { get; }

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    public main_menu_ui Menu => Find<main_menu_ui>();

    public MenuRun Start()
    {
        Host.Start(0);
        Host.RunFrame();
        return this;
    }

    /// <summary>Accepts the privacy panel by tapping its button, as a new player must.</summary>
    public MenuRun StartAccepted()
    {
        Start();
        Tap("Accept");
        return this;
    }

    public void WriteRecord(string name, game_data data) => File.WriteAllBytes(Folder.PathOf(name), GameDataWriter.Write(data));

    public void WriteFile(string name, byte[] bytes) => File.WriteAllBytes(Folder.PathOf(name), bytes);

    public game_data Saved() => save_system.load_data(save_system.SaveFileName) ?? throw new InvalidOperationException("No readable save file.");

    public int Saves => Folder.Writes(save_system.SaveFileName);

    public void Frames(int count) => Host.RunFrames(count);

    public void Until(Func<bool> condition, string what, int maxFrames = 300)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            Host.RunFrame();
        }
        Assert.Fail($"Still waiting for {what} after {maxFrames} frames.");
    }

    /// <summary>Taps the active button whose caption is <paramref name="caption"/> and runs the two frames of the tap.</summary>
    public void Tap(string caption, SceneObject? within = null) => TapAt(ButtonCaptioned(caption, within));

    /// <summary>Taps an object's widget at its centre.</summary>
    public void TapAt(SceneObject obj)
    {
        var widget = obj.Get<Widget>() ?? throw new InvalidOperationException($"{obj} has no widget.");
        Input.Tap(widget.Rect.Centre);
        Host.RunFrames(2);
    }

    public void Press(Key key)
    {
        Input.Press(key);
        Host.RunFrame();
    }

    public void Press(GameAction action)
    {
        Input.Press(action);
        Host.RunFrame();
    }

    /// <summary>Pushes the stick (or an arrow) one way for a frame and lets it go.</summary>
    public void Push(Vector2 direction)
    {
        Input.Axes = direction;
        Host.RunFrame();
        Input.Axes = Vector2.Zero;
        Host.RunFrame();
    }

    public SceneObject ButtonCaptioned(string caption, SceneObject? within = null) =>
        ButtonCaptionedOrNull(caption, within) ?? throw new InvalidOperationException($"No active button reads '{caption}'.");

    public SceneObject? ButtonCaptionedOrNull(string caption, SceneObject? within = null)
    {
        foreach (var obj in Active(within))
        {
            if (obj.Get<Label>() is { } label && label.Text == caption && ButtonAbove(obj) is { } button)
                return button;
        }
        return null;
    }

    /// <summary>The active button carrying an icon picture, under <paramref name="within"/> if given.</summary>
    public SceneObject ButtonWithIcon(string icon, SceneObject? within = null)
    {
        foreach (var obj in Active(within))
        {
            if (obj.Get<Image>() is { } image && image.Picture == icon && ButtonAbove(obj) is { } button)
                return button;
        }
        throw new InvalidOperationException($"No active button shows '{icon}'.");
    }

    public SceneObject Named(string name) => All().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"Nothing is named '{name}'.");

    public T Find<T>() where T : Behaviour => All().Select(o => o.Get<T>()).OfType<T>().First();

    public IEnumerable<SceneObject> All(SceneObject? within = null)
    {
        var pending = new Stack<Transform>(within == null ? Scene.Roots.Reverse().Select(r => r.Transform) : [within.Transform]);
        while (pending.TryPop(out var t))
        {
            yield return t.SceneObject;
            for (var i = t.ChildCount - 1; i >= 0; i--)
                pending.Push(t.GetChild(i));
        }
    }

    public void Dispose() => _temp.Dispose();

    private static SoundClip LongSilence(string name) => new(name, 10, new float[1000]);

    private IEnumerable<SceneObject> Active(SceneObject? within = null) => All(within).Where(o => o.ActiveInHierarchy);

    private static SceneObject? ButtonAbove(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.Get<Button>() != null)
                return t.SceneObject;
        }
        return null;
    }
}
