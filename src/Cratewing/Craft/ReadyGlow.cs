using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>Shows a HUD glow while its particle effect plays, since effects are drawn in the world only.</summary>
public sealed class ReadyGlow : Behaviour
{
    public Image Glow = null!;
    public ParticleEffect Effect = null!;

    public override void OnFrame() => Glow.Visible = Effect.IsPlaying;
}
