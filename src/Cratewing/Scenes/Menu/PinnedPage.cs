using System.Numerics;
using Cratewing.Platform;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// Keeps a page centred on the screen although it hangs under the button that slides to open it:
/// the button stops wherever its last physics step left it, the page should not move with it.
/// </summary>
public sealed class PinnedPage : Behaviour
{
    public Vector2 ScreenCentre;

    public override void OnFirstFrame() => Pin();

    public override void OnFrame() => Pin();

    private void Pin() => Transform.Position = new Vector3(ScreenCentre, Transform.Position.Z);
}
