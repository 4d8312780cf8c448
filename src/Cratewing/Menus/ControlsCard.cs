using Cratewing.Platform;

namespace Cratewing.Menus;

/// <summary>
/// The first level's card of controls: it stays up for <see cref="ShownFor"/> seconds of play, or until
/// the player first steers (keys, pad or a touch), whichever is sooner.
/// </summary>
public sealed class ControlsCard : Behaviour
{
    public const double ShownFor = 8;

    private double _shown;

    public override void OnFrame()
    {
        var input = Engine.Input;
        _shown += Time.FrameTime;
        if (_shown >= ShownFor || input.Axes != System.Numerics.Vector2.Zero || input.Touches.Count > 0)
            SceneObject.SetActive(false);
    }
}
