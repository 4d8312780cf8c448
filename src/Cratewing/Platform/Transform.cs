using System.Numerics;

namespace Cratewing.Platform;

/// <summary>
/// Position, rotation (degrees about the depth axis, counter-clockwise positive) and scale,
/// local to the parent. World values are composed from the parent chain on demand.
/// Parent changes made during a frame take effect at the scene's next flush point.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Vector3 LocalPosition { get; set; }

    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Room for <paramref name="count"/> children, for a parent that will gather many (a level's spawn parent).</summary>
    public void EnsureChildCapacity(int count) => _children.EnsureCapacity(count);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
                t = t.Parent;
            return t;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null)
                return LocalPosition;
            Parent.GetWorld(out var origin, out var rotation, out var scale);
            return Place(LocalPosition, origin, rotation, scale);
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>The scale in world space, ignoring the shear a rotated parent may add.</summary>
    public Vector3 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>
    /// Moves the object by <paramref name="offset"/> in world space: what <c>Position += offset</c> does, to the
    /// last bit, with the parent's placement worked out once rather than once for reading and again for writing.
    /// </summary>
    public void Translate(Vector3 offset)
    {
        if (Parent is not { } parent)
        {
            LocalPosition += offset;
            return;
        }
        parent.GetWorld(out var origin, out var rotation, out var scale);
        LocalPosition = Unplace(Place(LocalPosition, origin, rotation, scale) + offset, origin, rotation, scale);
    }

    /// <summary>
    /// Moves the object by <paramref name="x"/> and <paramref name="y"/> in world space, keeping its depth: what
    /// setting <see cref="Position"/> to the moved point does, to the last bit, with the parent's placement worked out once.
    /// </summary>
    public void MoveFlat(float x, float y)
    {
        if (Parent is not { } parent)
        {
            var p = LocalPosition;
            LocalPosition = new Vector3(p.X + x, p.Y + y, p.Z);
            return;
        }
        parent.GetWorld(out var origin, out var rotation, out var scale);
        var world = Place(LocalPosition, origin, rotation, scale);
        LocalPosition = Unplace(new Vector3(world.X + x, world.Y + y, world.Z), origin, rotation, scale);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        GetWorld(out var origin, out var rotation, out var scale);
        return Place(local, origin, rotation, scale);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        GetWorld(out var origin, out var rotation, out var scale);
        return Unplace(world, origin, rotation, scale);
    }

    /// <summary>
    /// <see cref="Position"/>, <see cref="Rotation"/> and <see cref="LossyScale"/> from one walk up the parent chain,
    /// to the last bit what each gives: asked one by one, every level of the chain asks its parent for all three again.
    /// </summary>
    public void GetWorld(out Vector3 position, out float rotation, out Vector3 scale)
    {
        if (Parent is not { } parent)
        {
            (position, rotation, scale) = (LocalPosition, LocalRotation, LocalScale);
            return;
        }
        parent.GetWorld(out var origin, out var parentRotation, out var parentScale);
        position = Place(LocalPosition, origin, parentRotation, parentScale);
        rotation = parentRotation + LocalRotation;
        scale = parentScale * LocalScale;
    }

    /// <summary>A local point placed by a parent at <paramref name="origin"/>, turned and scaled as given.</summary>
    private static Vector3 Place(Vector3 local, Vector3 origin, float rotation, Vector3 scale)
    {
        var rotated = Rotate(new Vector2(local.X * scale.X, local.Y * scale.Y), rotation);
        return new Vector3(origin.X + rotated.X, origin.Y + rotated.Y, origin.Z + local.Z * scale.Z);
    }

    /// <summary>The local point a parent at <paramref name="origin"/>, turned and scaled as given, places at <paramref name="world"/>.</summary>
    private static Vector3 Unplace(Vector3 world, Vector3 origin, float rotation, Vector3 scale)
    {
        var unrotated = Rotate(new Vector2(world.X - origin.X, world.Y - origin.Y), -rotation);
        var depth = world.Z - origin.Z;
        // Most parents are of unit scale, and a division by one leaves every value as it was: three divisions
        // spared in each of the many moves a step makes under a parent.
        if (scale == Vector3.One)
            return new Vector3(unrotated.X, unrotated.Y, depth);
        return new Vector3(SafeDivide(unrotated.X, scale.X), SafeDivide(unrotated.Y, scale.Y), SafeDivide(depth, scale.Z));
    }

    /// <summary>Moves the object under a new parent (null: to the scene root), keeping its world position.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (SceneObject.Scene is { IsInPhase: true } scene)
            scene.QueueParentChange(this, parent, keepWorldPosition);
        else
            ApplyParent(parent, keepWorldPosition);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        _ = Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    internal void ApplyParent(Transform? parent, bool keepWorldPosition)
    {
        if (parent == Parent || parent == this || (parent != null && parent.IsDescendantOf(this)))
            return;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;
        var scene = SceneObject.Scene;
        if (scene != null)
            scene.StructureVersion++;
        if (Parent != null)
            _ = Parent._children.Remove(this);
        else
            scene?.RemoveRoot(SceneObject);
        Parent = parent;
        if (parent != null)
            parent._children.Add(this);
        else
            scene?.AddRoot(SceneObject);
        SceneObject.RefreshSwitchedOnUpward();
        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        // Moving between an inactive and an active parent starts or stops the object like SetActive does.
        var isActive = SceneObject.ActiveInHierarchy;
        if (scene != null && isActive != wasActive)
            scene.OnActivationChanged(SceneObject, isActive);
    }

    internal void DetachForDestruction()
    {
        if (Parent != null)
            _ = Parent._children.Remove(this);
        Parent = null;
        SceneObject.RefreshSwitchedOnUpward();
    }

    internal bool IsDescendantOf(Transform ancestor)
    {
        for (var t = Parent; t != null; t = t.Parent)
        {
            if (t == ancestor)
                return true;
        }
        return false;
    }

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0)
            return v;
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static float SafeDivide(float value, float by) => by == 0 ? 0 : value / by;
}
