using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// The plane's shield: its particle effect and capsule trigger area, switched together.
/// </summary>
public sealed class shield_machanic : Behaviour
{
    public void shild_on_off(bool flag)
    {
        _ = flag;
    }
}
