using System.Numerics;

namespace Cratewing.Platform.Physics;

/// <summary>
/// A collision area on an object. Two areas report contact begin and end to the behaviours of both
/// objects when they start or stop overlapping, if at least one is a trigger and at least one belongs
/// to a body. Disabling the area, or deactivating or destroying its object, ends its contacts.
/// </summary>
public abstract class Area : Behaviour
{
    public Vector2 Offset;

    public bool IsTrigger;

    public bool Enabled = true;

    internal int Id = -1;

    /// <summary>The area's place in its world's table of contacts, given when it joins.</summary>
    internal int Place = -1;

    private Body? _body;
    private int _bodyVersion = -1;

    internal bool InPlay => Enabled && !SceneObject.IsDestroying && SceneObject.ActiveInHierarchy;

    /// <summary>The area's shape in world space for this step.</summary>
    internal abstract WorldShape Shape();

    /// <summary>Drops what <see cref="FindBody"/> kept, which a copy may have brought from its original.</summary>
    internal void ForgetBody()
    {
        _body = null;
        _bodyVersion = -1;
    }

    /// <summary>The body this area moves with: on its object or the nearest ancestor.</summary>
    internal Body? FindBody(int structureVersion)
    {
        if (_bodyVersion == structureVersion)
            return _body;
        _body = null;
        for (var t = Transform; t != null && _body == null; t = t.Parent)
            _body = t.SceneObject.Get<Body>();
        _bodyVersion = structureVersion;
        return _body;
    }

    private protected Vector2 WorldCentre(out float rotation, out Vector2 scale)
    {
        Transform.GetWorld(out var p, out rotation, out var s);
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var offset = Transform.Rotate(Offset * new Vector2(s.X, s.Y), rotation);
        return new Vector2(p.X, p.Y) + offset;
    }
}
