using System.Runtime.InteropServices;

namespace Cratewing.Platform;

/// <summary>Drops the behaviours of destroyed objects from the lists the steps walk.</summary>
internal static class DestroyedBehaviours
{
    /// <summary>
    /// What <c>RemoveAll</c> with a destroyed test does, keeping the order, without a call through a delegate for
    /// each of the many behaviours kept: lists of every stepping behaviour are swept every time something goes.
    /// </summary>
    public static void DropFrom<T>(List<T> behaviours) where T : Behaviour
    {
        var all = CollectionsMarshal.AsSpan(behaviours);
        var kept = 0;
        for (var i = 0; i < all.Length; i++)
        {
            var b = all[i];
            if (b.SceneObject.IsDestroyed)
                continue;
            if (kept != i)
                all[kept] = b;
            kept++;
        }
        behaviours.RemoveRange(kept, all.Length - kept);
    }
}
