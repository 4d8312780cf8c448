using Cratewing.Platform;
using Cratewing.Platform.Input;

namespace Cratewing.Scenes.Showcase;

/// <summary>The back action (Escape unless rebound) leaves the app, as it does on a phone's first screen.</summary>
public sealed class BackQuits : Behaviour
{
    public override void OnFrame()
    {
        if (Engine.Input.ActionWentDown(GameAction.Back))
            Engine.System.Quit();
    }
}
