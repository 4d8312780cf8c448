using Cratewing.Platform;
using Cratewing.Platform.Input;

namespace Cratewing.Autoplay;

/// <summary>
/// The autoplay pilot as an input source: each frame it reads the scene and plays through the same
/// controls a player has, on top of whatever the player's own devices report (so the back key still
/// works while it flies). It is the game's test driver and its attract mode.
/// </summary>
public sealed class AutoplayInput(IInputSource? player = null) : IInputSource
{
    private readonly PilotHands _hands = new();
    private Engine? _engine;

    public LevelPilot Level { get; } = new();

    public MenuPilot Menu { get; } = new();

    /// <summary>While false the pilot keeps its hands off and only the player's own input counts.</summary>
    public bool Flying { get; set; } = true;

    /// <summary>The engine whose scenes the pilot reads; the host is made after its input, so this comes second.</summary>
    public void Attach(Engine engine) => _engine = engine;

    public void Poll(InputState state, long frame)
    {
        player?.Poll(state, frame);
        if (!Flying || _engine?.ActiveScene is not { HasEnded: false } scene)
            return;
        if (!Level.Drive(scene, _hands) && scene.Number == 0)
            Menu.Drive(scene, _hands);
        _hands.Apply(state);
    }
}
