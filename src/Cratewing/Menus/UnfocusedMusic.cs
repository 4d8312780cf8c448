using Cratewing.Platform;

namespace Cratewing.Menus;

/// <summary>Plays the menu's music softly while another window has the focus, and at full volume again when it comes back.</summary>
public sealed class UnfocusedMusic : Behaviour
{
    public override void OnFrame() => Engine.Mix.MusicLowered = !Engine.Input.HasFocus;

    // The level after the menu plays its music as loud as set.
    public override void OnDisable() => Engine.Mix.MusicLowered = false;
}
