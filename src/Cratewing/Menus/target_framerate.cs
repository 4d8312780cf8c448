using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>Applies the player's frame-rate setting when its scene starts; a changed setting waits for the next such scene.</summary>
public sealed class target_framerate : Behaviour
{
    public override void OnFirstFrame() => Engine.System.TargetFrameRate = PlayerData.fps;
}
