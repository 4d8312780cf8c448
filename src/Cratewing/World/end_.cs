using Cratewing.Platform;

namespace Cratewing.World;

/// <summary>
/// The clean-up area behind the view: scenery pieces that leave it go back to their queues, grass is
/// left to <see cref="child_destroyer"/>, and anything else that leaves it is destroyed.
/// </summary>
public sealed class end_ : Behaviour
{
    public override void OnContactEnd(SceneObject other)
    {
        // An object that went back to a queue (or is already gone) ended its contacts without leaving.
        if (!other.ActiveInHierarchy)
            return;
        switch (other.Tag)
        {
            case Tags.Back1:
                object_pool.back_1?.Return(other);
                break;
            case Tags.Back2:
                object_pool.back_2?.Return(other);
                break;
            case Tags.Fog:
                object_pool.fog?.Return(other);
                break;
            case Tags.Grass:
                break;
            default:
                other.Destroy();
                break;
        }
    }
}
