namespace Cratewing.Desktop.Drawing;

/// <summary>Back to front: by order, then deeper (larger z) first, then scene order.</summary>
internal sealed class SpriteOrder : IComparer<SpriteDraw>
{
    public static SpriteOrder Instance { get; } = new();

    public int Compare(SpriteDraw a, SpriteDraw b)
    {
        var byOrder = a.Sprite.Order.CompareTo(b.Sprite.Order);
        if (byOrder != 0)
            return byOrder;
        var byDepth = b.Position.Z.CompareTo(a.Position.Z);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    }
}
